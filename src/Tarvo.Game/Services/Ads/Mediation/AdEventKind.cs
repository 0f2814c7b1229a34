namespace Tarvo.Services;

/// <summary>What can happen to an advertisement. A banner only loads, fails to load and is clicked.</summary>
public enum AdEventKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    ReceivedReward,
    Hidden,
}
