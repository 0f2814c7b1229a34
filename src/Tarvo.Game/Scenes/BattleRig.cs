using Tarvo.Battle;

namespace Tarvo.Scenes;

/// <summary>
/// Adds what a battle needs in any scene. The scene itself brings a camera, and binds an <see cref="IMatchState"/>, an
/// <see cref="ILevelHost"/>, the skin manager and the vibration manager.
/// </summary>
public static class BattleRig
{
    public static void Add(SceneBuilder scene)
    {
        scene.Bindings.Install(Content.Load<GameplayScritpableBinder>("config/environment.json"));
        scene.AddBound(new ObjectPool());
        scene.AddBound(new FighterMovementSystem());
    }
}
