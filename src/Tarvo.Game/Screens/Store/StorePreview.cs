namespace Tarvo.Screens;

/// <summary>Lays out the store's preview: a spawner and a tower of every level, and three fighters.</summary>
internal static class StorePreview
{
    public static UIPreviewer Create()
    {
        var board = Ui.Panel(Theme.Sand).Named("Preview").Sized(1000f, 510f);
        foreach (var (x, y) in new[] { (-450f, 205f), (-245f, -12f), (440f, -5f), (-20f, -222f) })
        {
            board.Add(Image.Create("Tuft", Content.Sprite("board/tuft0"), Color.Hex("#dfd0ae")).At(Anchor.Center, x, y));
        }

        var spawners = AddRow(board, size: 226f, y: 116f, [-355f, -130f, 120f], hasGun: false);
        var towers = AddRow(board, size: 210f, y: -126f, [-350f, -130f, 100f, 345f], hasGun: true);
        Image[] fighters = [AddFighter(board, 418f, 112f), AddFighter(board, 338f, 164f), AddFighter(board, 338f, 60f)];
        return board.SceneObject.Add(new UIPreviewer { BuildingLevels = spawners, TowerLevels = towers, Fighters = fighters });
    }

    /// <summary>Stacks a building of each level, with layer 0 on top, and returns their images by layer.</summary>
    private static List<Image>[] AddRow(Image board, float size, float y, float[] places, bool hasGun)
    {
        List<Image>[] layers = [.. places.Select(_ => new List<Image>())];
        for (var level = 0; level < places.Length; level++)
        {
            var building = board.SceneObject.AddUiChild("Building").Sized(size, size).At(Anchor.Center, places[level], y);
            for (var layer = level; layer >= 0; layer--)
            {
                layers[layer].Add(building.AddChild(Image.Create($"Level{layer}", null).Stretch()));
            }

            if (hasGun)
            {
                var gun = building.AddChild(Image.Create("Gun", Content.Sprite("battle/gun")));
                gun.Transform.LocalScale = new Vector3(size / 260f);
                gun.Transform.LocalRotation = Rotations.AboutZ(35f);
            }
        }

        return layers;
    }

    private static Image AddFighter(Image board, float x, float y) =>
        board.Add(Image.Create("Fighter", null).Sized(92f, 92f).At(Anchor.Center, x, y));
}
