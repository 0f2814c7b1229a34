namespace Mirelo.Consent;

/// <summary>Lets a label be written in Unicode Hindi even when its font is in the Kruti Dev encoding.</summary>
public sealed class hindiGlyph(Label hindiText) : Component
{
    public readonly Label hindiText = hindiText;

    protected override void OnStart() => hindiText.Text = UnicodeToKruti.For(hindiText.Style.Font, hindiText.Text);
}
