namespace Tarvo.Battle;

/// <summary>Tints every sprite on and below its object in the environment's colour.</summary>
public sealed class EnviromentColorSetter : Component
{
    [Inject] private readonly EnviromentConfig _enviromentConfig = null!;
    private SpriteRenderer[] _spriteRenderers = [];

    public void UpdateColor()
    {
        foreach (var renderer in _spriteRenderers)
        {
            renderer.Color = _enviromentConfig.CurrentColor;
        }
    }

    protected override void OnCreate() => _spriteRenderers = SceneObject.FindAllInChildren<SpriteRenderer>();

    protected override void OnStart() => UpdateColor();
}
