namespace Tarvo.Screens;

/// <summary>Shows a value from 0 to 1 as its object's width, of which a share always stays.</summary>
public sealed class UIImageFiller(float minMult = 0.15f) : Component
{
    private readonly float _minMult = minMult;
    private float _startSize;

    public void OnValueChanged(float value)
    {
        var rect = SceneObject.Rect;
        var width = float.Lerp(_startSize * _minMult, _startSize, Math.Clamp(value, 0f, 1f));
        rect.TweenSize(rect.Size with { X = width }, 0f);
    }

    protected override void OnStart() => _startSize = SceneObject.Rect.Size.X;
}
