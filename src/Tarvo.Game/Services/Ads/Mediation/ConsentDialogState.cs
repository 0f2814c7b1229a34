namespace Tarvo.Services;

/// <summary>Whether a mediation service thinks that the player has to be asked for consent.</summary>
public enum ConsentDialogState
{
    Unknown,
    Applies,
    DoesNotApply,
}
