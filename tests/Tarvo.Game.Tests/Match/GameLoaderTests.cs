/*
 * Starts a returning player's game and follows the loading bar frame by frame until it is full,
 * comparing the stages it passed through with the expected order.
 */
using Tarvo.Match;

namespace Tarvo.Tests;

public sealed class GameLoaderTests
{
    [Fact]
    public void The_bar_shows_most_of_the_scene_load_and_fills_only_once_the_first_level_is_there()
    {
        using var game = new TestGame(TestGame.ReturningPlayer());
        var bar = game.Get<ProgressBar>();
        var seen = new List<string>();
        game.Host.RunUntil(() =>
        {
            var now = $"{bar.Progress:0.00} {SceneSet.Current.IsLoaded(SceneNames.Main)} {LevelController.IsFirstLoaded}";
            // Only changes are kept, so the list does not depend on how many frames a stage lasts.
            if (seen.LastOrDefault() != now)
            {
                seen.Add(now);
            }

            return bar.Progress == 1f;
        });

        Assert.Equal(["0.00 False False", "0.72 False False", "0.72 True False", "0.72 True True", "1.00 True True"], seen);
    }
}
