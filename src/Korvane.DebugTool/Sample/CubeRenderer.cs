namespace Korvane.DebugTool;

/// <summary>Draws a lit cube, two units across, from above and aside. The spots of a die make every turn show.</summary>
internal sealed class CubeRenderer : Renderer
{
    private const float SpotRadius = 0.16f;
    private const int SpotCorners = 24;

    private static readonly Quaternion Viewpoint = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.55f);

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.6f));

    /// <summary>Each face's outward direction, one of its own axes, and a bit for each spot of a three by three grid.</summary>
    private static readonly (Vector3 Normal, Vector3 Side, int Spots)[] Faces =
    [
        (Vector3.UnitZ, Vector3.UnitX, 0b000_010_000),
        (Vector3.UnitY, Vector3.UnitZ, 0b100_000_001),
        (Vector3.UnitX, Vector3.UnitY, 0b100_010_001),
        (-Vector3.UnitX, Vector3.UnitY, 0b101_000_101),
        (-Vector3.UnitY, Vector3.UnitZ, 0b101_010_101),
        (-Vector3.UnitZ, Vector3.UnitX, 0b101_101_101),
    ];

    public Color Color { get; set; } = Color.White;

    protected override void Draw(Painter painter)
    {
        // The painter would flatten the rotation, so it gets only the place.
        painter.Matrix = Matrix3x2.CreateTranslation(Transform.Position.AsVector2());
        var turn = Viewpoint * Transform.Rotation;
        foreach (var face in Faces)
        {
            var (normal, side) = (Vector3.Transform(face.Normal, turn), Vector3.Transform(face.Side, turn));
            if (normal.Z > 0f)
            {
                DrawFace(painter, normal, side.AsVector2(), Vector3.Cross(normal, side).AsVector2(), face.Spots);
            }
        }
    }

    private void DrawFace(Painter painter, Vector3 normal, Vector2 u, Vector2 v, int spots)
    {
        var center = normal.AsVector2();
        var shade = Color.Lerp(Color.Black, Color, 0.7f + (0.3f * Vector3.Dot(normal, Light)));
        ReadOnlySpan<Vector2> corners = [center - u - v, center + u - v, center + u + v, center - u + v];
        painter.FillPolygon(corners, shade);
        painter.DrawPolyline(corners, shade, painter.PixelSize, closed: true);

        Span<Vector2> outline = stackalloc Vector2[SpotCorners];
        for (var spot = 0; spot < 9; spot++)
        {
            if ((spots & (1 << spot)) == 0)
            {
                continue;
            }

            var middle = center + (((((spot % 3) - 1) * u) + (((spot / 3) - 1) * v)) * 0.52f);
            for (var i = 0; i < SpotCorners; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / SpotCorners);
                outline[i] = middle + (((cos * u) + (sin * v)) * SpotRadius);
            }

            painter.FillPolygon(outline, Style.Ground);
        }
    }
}
