/*
 * Reads an SVG in two stages. The constructor parses the XML, takes the size from viewBox and the
 * margins from data-border, and throws a ContentException if one of these is bad. The first read
 * of Layers turns the shapes into one or two Skia pictures, under a lock that all instances share.
 * A shape that cannot be drawn therefore shows up only then, again as a ContentException.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Korvane.Engine;

/// <summary>An SVG file. Its outline is checked at once; its shapes are decoded when they are first needed.</summary>
internal sealed class SvgArt
{
    // The SVG library does not promise that two threads may use it at once.
    private static readonly Lock Decoding = new();

    private readonly string _file;
    private readonly Lazy<SKPicture[]> _layers;

    public SvgArt(string file, byte[] bytes)
    {
        _file = file;
        var root = Parse(bytes);
        if (Numbers(root, "viewBox") is not [_, _, > 0f and var width, > 0f and var height])
        {
            throw new ContentException(file, "viewBox", "must be four numbers, the last two more than 0");
        }

        Size = new Vector2(width, height);
        // A missing attribute means no border. In a view box 100 wide and 50 high, "60 10 40 10"
        // passes, as 60 + 40 just fits, while "60 10 41 10" throws.
        Border = Numbers(root, "data-border") switch
        {
            null => default,
            [>= 0f and var l, >= 0f and var t, >= 0f and var r, >= 0f and var b] when l + r <= width && t + b <= height =>
                new SpriteBorder(l, t, r, b),
            _ => throw new ContentException(file, "data-border", "must be left, top, right and bottom, within the view box"),
        };
        // Replaces any size that the file gives, so that a unit of the view box is a unit of the
        // picture, as scaling by Size expects.
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        // Lazy lets one thread decode while others wait, and throws a failure again on later reads
        // without another try.
        _layers = new Lazy<SKPicture[]>(() => DecodeLayers(root));
    }

    public Vector2 Size { get; }

    public SpriteBorder Border { get; }

    /// <summary>The picture that takes the tint, then the untinted one if there is any.</summary>
    public SKPicture[] Layers => _layers.Value;

    /// <summary>
    /// A word that is no number becomes NaN, which fails every comparison in the constructor's
    /// patterns; null comes back only for a missing attribute.
    /// </summary>
    private static float[]? Numbers(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();

    private static bool IsUntinted(XElement element) => element.Attribute("id")?.Value == "untinted";

    // Shapes are kept as definitions, not dropped, because the other layer may refer to them.
    private static XElement Showing(XElement root, Func<XElement, bool> isShown) => new(
        root.Name,
        root.Attributes(),
        root.Elements().Select(child =>
            isShown(child) || child.Name.LocalName == "defs" ? child : new XElement(root.Name.Namespace + "defs", child)));

    private XElement Parse(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), new() { DtdProcessing = DtdProcessing.Ignore });
            return XElement.Load(reader);
        }
        catch (XmlException error)
        {
            throw new ContentException(_file, "", $"is not valid SVG (line {error.LineNumber})");
        }
    }

    /// <summary>
    /// The children already have a parent, so Showing's new elements take copies and root stays
    /// whole for the second call.
    /// </summary>
    private SKPicture[] DecodeLayers(XElement root) => root.Elements().Any(IsUntinted)
        ? [Decode(Showing(root, child => !IsUntinted(child))), Decode(Showing(root, IsUntinted))]
        : [Decode(root)];

    private SKPicture Decode(XElement root)
    {
        try
        {
            var text = root.ToString(SaveOptions.DisableFormatting);
            lock (Decoding)
            {
                return new SKSvg().FromSvg(text) ?? throw new FormatException("it is empty");
            }
        }
        catch (Exception error)
        {
            throw new ContentException(_file, "", $"cannot be drawn: {error.Message}");
        }
    }
}
