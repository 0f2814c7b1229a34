/*
 * Renders a level to a PNG before and after it is baked and opened for editing, and compares which
 * exact colours occur. Where they occur is not checked, so moving a shape passes, but changing one
 * of these colours does not.
 */
using SkiaSharp;

namespace Tarvo.Editor.Tests;

public sealed class ViewTests
{
    [Fact]
    public void A_level_is_drawn_baked_or_not_and_shows_the_way_being_edited()
    {
        using var content = new ScratchContent();
        content.Write("levels/duel.json", ScratchContent.Duel);
        var plain = View(content);
        content.Run("bake");
        content.Run("way", "edit", "duel", "home", "enemy");

        var edited = View(content);

        Assert.Contains(SKColors.Lime, plain);
        Assert.Contains(SKColors.Red, plain);
        Assert.DoesNotContain(SKColors.Black, plain);
        Assert.Contains(SKColors.Black, edited);
    }

    private static HashSet<SKColor> View(ScratchContent content)
    {
        var file = Path.Combine(content.Root, "view.png");
        Assert.Equal(0, content.Run("view", "duel", "--out", file).Code);
        using var picture = SKBitmap.Decode(file);
        // The set holds its own copies of the colours, so it outlives the bitmap.
        return [.. picture.Pixels];
    }
}
