using System.Text;
using System.Text.Json.Nodes;
using Tarvo.Desktop;
using Tarvo.Match;
using Tarvo.Services;
using Tarvo.Testing;

namespace Tarvo.Tests;

/// <summary>Damages the save file of a seasoned player, and has the whole game launch on it and play a match.</summary>
public sealed class SaveVandal : IDisposable
{
    private static readonly string[] Sections = ["ints", "floats", "strings"];

    private static readonly Dictionary<string, string[]> Extremes = new()
    {
        ["ints"] = ["0", "-1", "2", "7", "1000000007", "2147483646", "2147483647", "-2147483648", "99999999999", "0.5"],
        ["floats"] = ["0", "-0.0", "-1", "0.5", "0.9999999", "1e-45", "16777217", "3e9", "3.4e38", "-3.4e38", "1e999"],
        ["strings"] =
        [
            "\"\"", "\"junk\"", "\"0\"", "\"-1\"", "\"null\"", "\"{}\"", "\"[]\"", "\"|\"", "\"AAAA|\"", "\"////|x\"",
            "\"\\u0000\\u202e\"", "\"4611686018427387904\"", "\"7767064994427387903\"", "\"9223372036854775807\"",
            "\"-9223372036854775808\"", $"\"{new string('9', 20_000)}\"",
        ],
    };

    private static readonly string[] Strangers = ["null", "true", "[1]", "{\"a\":1}", "\"text\"", "3", "2.5"];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tarvo-damage-");
    private readonly LoopbackServer _internet = new();
    private readonly byte[] _sound;

    public SaveVandal()
    {
        using (var store = new FilePreferenceStore(_folder.FullName, new CapturedLog(), new SteppedClock()))
        {
            PlayACareer().ToStore(store).Save();
            KeyCount = store.Values.Count;
        }

        _sound = File.ReadAllBytes(PathOf("prefs.json"));
    }

    public enum Damage
    {
        Truncated,
        Garbled,
        WrongTypes,
        ExtremeValues,
    }

    public int KeyCount { get; }

    public static Damage DamageOf(int seed) => (Damage)(seed % 4);

    /// <exception cref="InvalidOperationException">The game could not be played; the message has the seed and the file.</exception>
    public void Try(int seed)
    {
        var random = new Random(seed);
        var damaged = Spoil(DamageOf(seed), random);
        Array.ForEach(_folder.GetFiles(), file => file.Delete());
        File.WriteAllBytes(PathOf("prefs.json"), damaged);
        if (random.Next(4) > 0)
        {
            File.WriteAllBytes(PathOf("prefs.previous.json"), _sound);
        }

        try
        {
            Play(seed);
        }
        catch (Exception error)
        {
            var text = Encoding.UTF8.GetString(damaged).Replace(new string('9', 100), "");
            throw new InvalidOperationException(
                $"Save {seed} failed; ./bench.sh saves {seed} replays it. {error.Message}\n{text}", error);
        }
    }

    public void Dispose()
    {
        _internet.Dispose();
        _folder.Delete(recursive: true);
    }

    private static void Garble(byte[] bytes, Random random)
    {
        // A digit for a digit leaves a file that still parses, which is the harder case.
        var keepsShape = random.Next(2) == 0;
        for (var left = random.Next(1, keepsShape ? 400 : 8); left > 0; left--)
        {
            ref var victim = ref bytes[random.Next(bytes.Length)];
            victim = (byte)(!keepsShape ? random.Next(256)
                : char.IsAsciiDigit((char)victim) ? random.Next('1', '9' + 1)
                : char.IsAsciiLetterUpper((char)victim) ? random.Next('A', 'Z' + 1)
                : victim);
        }
    }

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    /// <summary>Plays until every part of the game has saved something.</summary>
    private IReadOnlyDictionary<string, object> PlayACareer()
    {
        var platform = new HeadlessPlatform { IsDevelopmentBuild = true };
        using var game = new TestGame(platform: platform, internet: _internet.Address);
        foreach (var result in Enumerable.Repeat(UiEvents.Win, 6).Append(UiEvents.Lose))
        {
            game.PlayFromAnywhere();
            game.Get<EventUIDispatcher>().Raise(result);
        }

        // A desktop has no motor, and so no vibration switch to click.
        game.Get<VibrationManager>().Switch();
        game.Host.Engine.Quit();
        return game.Host.Store.Values;
    }

    private byte[] Spoil(Damage damage, Random random)
    {
        var bytes = _sound.ToArray();
        switch (damage)
        {
            case Damage.Truncated:
                return bytes[..random.Next(bytes.Length)];
            case Damage.Garbled:
                Garble(bytes, random);
                return bytes;
            default:
                return SpoilValues(damage, random);
        }
    }

    /// <summary>Each key has one chance in three, so that a few hundred saves put every bad value under every key.</summary>
    private byte[] SpoilValues(Damage damage, Random random)
    {
        var save = JsonNode.Parse(_sound)!;
        var entries = Sections.SelectMany(section => save[section]!.AsObject().Select(entry => (section, entry.Key))).ToArray();
        foreach (var (section, key) in entries.Where(_ => random.Next(3) == 0))
        {
            var newSection = damage == Damage.WrongTypes ? random.GetItems(Sections, 1)[0] : section;
            var values = damage == Damage.WrongTypes ? Strangers : Extremes[section];
            save[section]!.AsObject().Remove(key);
            save[newSection]![key] = JsonNode.Parse(random.GetItems(values, 1)[0]);
        }

        return Encoding.UTF8.GetBytes(save.ToJsonString());
    }

    private void Play(int seed)
    {
        // The store's clock stands still, so that it writes at the launch and at the end, not for every second played.
        var storeLog = new CapturedLog();
        using var store = new FilePreferenceStore(_folder.FullName, storeLog, new SteppedClock());
        var platform = new HeadlessPlatform { IsDevelopmentBuild = seed % 3 == 0 };
        using var game = new TestGame(store, platform: platform, seed: seed, internet: seed % 5 == 0 ? _internet.Address : null);
        try
        {
            game.ReturnToMenu();
        }
        finally
        {
            // The game may say that a value is bad, but nothing may break on it.
            Soundness.Check(game, isExcused: entry => entry.Exception is null);
        }

        game.Click("Store");
        game.WaitFor("Store");
        game.Host.Capture(width: 54).Dispose();
        game.PlayFromAnywhere();
        game.Host.Run(2f);
        Soundness.Check(game);
        game.Get<EventUIDispatcher>().Raise(seed % 7 < 5 ? UiEvents.Win : UiEvents.Lose);
        game.ReturnToMenu();
        Soundness.Check(game);
        game.Host.Engine.Quit();
        Soundness.Require(storeLog.Errors is [], "The save can be written again.");
    }
}
