/*
 * Decodes the shipped art ahead of use and loads a material, with no scratch folder in between.
 */
namespace Korvane.Engine.Tests;

public sealed class ShippedContentTests
{
    [Fact]
    public async Task All_the_art_decodes_and_the_materials_load()
    {
        await Content.DecodeAhead();

        Assert.NotEmpty(Content.List("art", "*.svg"));
        Assert.Equal("copper", Content.Material("copper").Name);
    }
}
