/*
 * Runs the check command on sound content, on an emptied folder and on copies with planted faults,
 * and compares the exit code and the printed lines. Faults inside a file and faults between files
 * are planted in separate tests, because a file that cannot be read hides whether it fits the
 * others.
 */
namespace Tarvo.Editor.Tests;

public sealed class CheckTests
{
    [Fact]
    public void The_shipped_content_has_no_faults()
    {
        using var output = new StringWriter();

        var code = EditorCommand.Run(["check"], output, output);

        Assert.Equal((0, "No faults."), (code, output.ToString().Trim()));
    }

    [Fact]
    public void An_empty_folder_is_a_list_of_missing_files()
    {
        using var content = new ScratchContent();
        Array.ForEach(Directory.GetDirectories(content.Root), folder => Directory.Delete(folder, recursive: true));

        var (code, output) = content.Run("check");

        Assert.Equal(1, code);
        Assert.Contains("config/UserConsentSettings.json: the file is missing", output);
    }

    [Fact]
    public void Every_file_that_is_broken_is_named_in_one_run()
    {
        using var content = ScratchContent.WithBakedDuel(hasLevels: true);

        // The rewards can only be read against sound skins, and the skins against sound materials.
        string[] readByOthers = ["config/skins.json", "config/materials.json"];
        string[] broken =
        [
            .. Content.List("config", "*.json").Except(readByOthers),
            "art/battle/arrow.svg",
            "fonts/NotoSansThai-Bold.ttf",
            "levels/duel.json",
            "levels/handles/duel.home.enemy.json",
        ];
        // A lone brace is unfinished JSON, and neither a picture nor a font, so one text breaks
        // all these kinds of file.
        Array.ForEach(broken, path => content.Write(path, "{"));

        var (code, output) = content.Run("check");

        Assert.Equal(1, code);
        // Exactly one line must have the path before its first colon, so a file that is passed
        // over fails the test, and so does one that is reported twice.
        Assert.All(broken, path => Assert.Single(output.Split('\n'), line => line.Split(':')[0] == path));
    }

    /// <summary>
    /// The rows break links between readable files: the rock moves after the bake, a node at [0, 0]
    /// leads the way through the rock, and a skin is renamed while other content still asks for
    /// 'red'.
    /// </summary>
    [Theory]
    [InlineData("levels/duel.json", "[0, 0]", "[1, 0]", "levels/routes/duel.json: the level has changed")]
    [InlineData("levels/routes/duel.json", "[[0,-5,0,-5],", "[[0,-5,0,-5],[0,0,0,0],", "'home' to 'enemy' crosses obstacles[0]")]
    [InlineData("config/skins.json", "\"red\"", "\"crimson\"", "config/skins.json: has no ColorSkin 'red'")]
    public void Files_that_are_sound_alone_must_also_fit_the_rest(string path, string sound, string broken, string message)
    {
        using var content = ScratchContent.WithBakedDuel(hasLevels: true);
        content.Write(path, content.Read(path).Replace(sound, broken));

        var (code, output) = content.Run("check");

        Assert.Equal(1, code);
        Assert.Contains(message, output);
    }
}
