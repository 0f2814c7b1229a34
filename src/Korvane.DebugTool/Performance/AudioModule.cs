namespace Korvane.DebugTool;

/// <summary>Says that there is no audio: the engine plays none, so its level lies flat.</summary>
internal sealed class AudioModule() : PerfModule("Audio", Color.Hex("#f0b35c"), detailLines: 1)
{
    private protected override float ExtraHeight => 24f;

    private protected override void Fill(SceneObject details, SceneObject extra)
    {
        AddLine(details, "Output", "none");
        extra.AddChild(Image.Plain("Level", Color, 2f)).Band(14f, 3f);
    }

    private protected override string Refresh() => "No audio";
}
