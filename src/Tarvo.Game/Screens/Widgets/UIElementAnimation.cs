namespace Tarvo.Screens;

/// <summary>An animation that a screen starts and stops without knowing what it moves.</summary>
public abstract class UIElementAnimation : Component
{
    public abstract void Run();

    public abstract void Stop();
}
