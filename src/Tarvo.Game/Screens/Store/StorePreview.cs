/*
 * Builds a sand board with three spawners, four towers and three fighters, and hands their images
 * to a UIPreviewer. The images start without a sprite, and UIPreviewer supplies sprites and paint
 * later. AddRow groups the images by layer and not by building, so that one sprite can be set on a
 * layer in all buildings of a row at once.
 */
namespace Tarvo.Screens;

/// <summary>Lays out the store's preview: a spawner and a tower of every level, and three fighters.</summary>
internal static class StorePreview
{
    public static UIPreviewer Create()
    {
        var board = Ui.Panel(Theme.Sand).Named("Preview").Sized(1000f, 510f);
        // Tufts are added before the buildings and so lie beneath them.
        foreach (var (x, y) in new[] { (-450f, 205f), (-245f, -12f), (440f, -5f), (-20f, -222f) })
        {
            board.Add(Image.Create("Tuft", Content.Sprite("board/tuft0"), Color.Hex("#dfd0ae")).At(Anchor.Center, x, y));
        }

        var spawners = AddRow(board, size: 226f, y: 116f, [-355f, -130f, 120f], hasGun: false);
        var towers = AddRow(board, size: 210f, y: -126f, [-350f, -130f, 100f, 345f], hasGun: true);
        return board.SceneObject.Add(new UIPreviewer
        {
            BuildingLevel0 = spawners[0],
            BuildingLevel1 = spawners[1],
            BuildingLevel2 = spawners[2],
            TowerLevel0 = towers[0],
            TowerLevel1 = towers[1],
            TowerLevel2 = towers[2],
            TowerLevel3 = towers[3],
            Fighter0 = AddFighter(board, 418f, 112f),
            Fighter1 = AddFighter(board, 338f, 164f),
            Fighter2 = AddFighter(board, 338f, 60f),
        });
    }

    /// <summary>Stacks a building of each level, with layer 0 on top, and returns their images by layer.</summary>
    private static Image[][] AddRow(Image board, float size, float y, float[] places, bool hasGun)
    {
        // Each layer has a list of its own: with four places, layer 0 gets four images, layer 1
        // three, layer 2 two and layer 3 one.
        List<Image>[] layers = [.. places.Select(_ => new List<Image>())];
        for (var level = 0; level < places.Length; level++)
        {
            var building = board.SceneObject.AddUiChild("Building").Sized(size, size).At(Anchor.Center, places[level], y);
            // Counting down adds layer 0 last, which puts it on top: a level 2 building gets
            // layers 2, 1, 0.
            for (var layer = level; layer >= 0; layer--)
            {
                layers[layer].Add(building.AddChild(Image.Create($"Level{layer}", null).Stretch()));
            }

            if (hasGun)
            {
                var gun = building.AddChild(Image.Create("Gun", Content.Sprite("battle/gun")));
                // The gun is scaled along with its building: 210 / 260 is about 0.81.
                gun.Transform.LocalScale = new Vector3(size / 260f);
                gun.Transform.LocalRotation = Rotations.AboutZ(35f);
            }
        }

        return Array.ConvertAll(layers, images => images.ToArray());
    }

    private static Image AddFighter(Image board, float x, float y) =>
        board.Add(Image.Create("Fighter", null).Sized(92f, 92f).At(Anchor.Center, x, y));
}
