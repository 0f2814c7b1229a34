namespace Korvane.Engine;

/// <summary>One thing wrong with a content file. The field is empty when the fault is the whole file's.</summary>
public sealed record ContentFault(string File, string Field, string Problem)
{
    public override string ToString() => Field.Length == 0 ? $"{File}: {Problem}" : $"{File}: {Field}: {Problem}";
}
