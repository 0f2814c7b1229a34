using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Writes the rating that leaving a match costs into the label beside it.</summary>
public sealed class UIRaitingAmountSetter : Component
{
    [Inject] private readonly Economy _economy = null!;

    protected override void OnStart() =>
        SceneObject.Get<Label>().Text = FormattableString.Invariant($"-{_economy.RatingLoseAmount}<sprite=0>");
}
