/*
 * Names the messages that Tutorial's coroutines raise on the dispatcher; a listener must use the
 * same strings.
 */
namespace Tarvo.Match;

/// <summary>What the tutorial tells its screen flow, in the order in which it does.</summary>
public static class TutorialEvents
{
    public const string Step0Started = "Step0Started";
    /// <summary>
    /// Raised once, when the first building's population has fallen to 18 or less.
    /// </summary>
    public const string Step0Attack = "Step0Attack";
    public const string Step0Completed = "Step0Completed";
    public const string Step1Started = "Step1Started";
    public const string Step1Upgraded = "Step1Upgraded";
    /// <summary>
    /// Follows Step1Upgraded at once, with no wait between the two.
    /// </summary>
    public const string Step1DoneUpgrade = "Step1DoneUpgrade";
    public const string Step1Completed = "Step1Completed";
    public const string Step2Started = "Step2Started";
    public const string Step2Upgraded = "Step2Upgraded";
    public const string Step2DoneAttack = "Step2DoneAttack";
    public const string Step2Completed = "Step2Completed";
}
