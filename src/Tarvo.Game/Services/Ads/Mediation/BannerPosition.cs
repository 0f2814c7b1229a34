namespace Tarvo.Services;

/// <summary>Where on the screen a banner stands.</summary>
public enum BannerPosition
{
    BottomCenter,
}
