/*
 * Keeps an offer's sprite and texts from construction and writes them once, in OnCreate, into the
 * labels and image that the tile's builder supplies.
 */
namespace Tarvo.Screens;

/// <summary>A tile that says what an offer gives.</summary>
public sealed class UIOfferElement(Sprite iconSprite, string count, string description, string prefix = "+") : Component
{
    private readonly Sprite _iconSprite = iconSprite;
    private readonly string _count = count;
    private readonly string _description = description;
    private readonly string _prefix = prefix;

    public required Label CountLabel { get; init; }

    public required Label DescriptionLabel { get; init; }

    public required Image Icon { get; init; }

    protected override void OnCreate()
    {
        DescriptionLabel.Text = _description;
        // Joined without a space, so "+" and "1" read "+1".
        CountLabel.Text = _prefix + _count;
        Icon.Sprite = _iconSprite;
    }
}
