namespace Korvane.Engine;

/// <summary>A scene on its way in. It is composed in one frame and activated in a later one.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits while its activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Action<SceneBuilder> _compose;
    private SceneBuilder? _builder;

    internal SceneLoad(string name, Action<SceneBuilder> compose, bool replacesOthers)
    {
        Name = name;
        _compose = compose;
        ReplacesOthers = replacesOthers;
    }

    public string Name { get; }

    public bool IsActivationAllowed { get; set; } = true;

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : _builder is null ? 0f : ReadyProgress;

    internal bool ReplacesOthers { get; }

    internal void Advance(SceneSet scenes)
    {
        if (_builder is null)
        {
            _builder = new SceneBuilder();
            _compose(_builder);
        }
        else if (IsActivationAllowed)
        {
            scenes.Activate(Name, _builder, ReplacesOthers);
            IsDone = true;
        }
    }
}
