namespace Tarvo.Progression;

/// <summary>A fighter skin in the file. Its picture lies in art/fighters, named after its id.</summary>
internal sealed record FighterEntry : SkinEntry
{
    private string Art => $"fighters/{Id}";

    public override FighterSkin Build() => new(Traits(SkinGroups.Fighter), Content.Sprite(Art));

    public override void Validate(ContentFaults faults)
    {
        base.Validate(faults);
        RequireArt(faults, Art);
    }
}
