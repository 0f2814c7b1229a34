/*
 * Converts between world points and the cell indices of a box that follows its object's transform.
 * On the way to the world an index is snapped, made a local position by LocalOf and carried over
 * by Matrix; on the way back the point is made local, divided by the pitch and then snapped.
 * Indices may have fractions, and a whole number stands for the centre of a cell. Count, size and
 * gap are fixed at construction, while the transform is read anew on each call.
 */
namespace Korvane.Field;

/// <summary>A box of cells centred on its object. Index 0 lies at the positive end of each axis.</summary>
/// <param name="offset">The gap between neighbouring cells.</param>
public sealed class Field(
    CellCount? count = null,
    Vector3? size = null,
    Vector3 offset = default,
    bool drawGizmoz = true,
    Color? commonColor = null,
    bool isScaleIgnore = true) : Component, IGizmoSource
{
    private readonly Vector3 _offset = offset;
    private readonly Vector3 _size = size ?? Vector3.One;
    private readonly CellCount _count = count ?? new CellCount(1, 1, 1);
    private readonly bool _drawGizmoz = drawGizmoz;
    private readonly Color _commonColor = commonColor ?? Color.Black;
    private readonly bool _isScaleIgnore = isScaleIgnore;

    /// <summary>What is done to a cell index on its way to or from the world: first rounding, then clamping.</summary>
    [Flags]
    public enum ReturningOption
    {
        Default = 0,
        Clamped = 1,
        Rounded = 2,
    }

    public CellCount Size => _count;

    public Vector3 CellSize => _size;

    /// <summary>
    /// Counts a gap for each cell, the last included: 3 cells of size 1 with gaps of 0.5 give 4.5.
    /// </summary>
    public Vector3 WorldSize => Pitch * _count.AsVector();

    /// <summary>The local position of cell 0.</summary>
    public Vector3 FieldStartPos => Pitch * LastIndex / 2f;

    private Vector3 Pitch => _size + _offset;

    private Vector3 LastIndex => _count.AsVector() - Vector3.One;

    /// <summary>
    /// Scale comes first, then rotation, then translation, as Vector3.Transform applies the
    /// leftmost factor first. With scale ignored, the cells keep their size however the object is
    /// stretched.
    /// </summary>
    private Matrix4x4 Matrix => Matrix4x4.CreateScale(_isScaleIgnore ? Vector3.One : Transform.Scale)
        * Matrix4x4.CreateFromQuaternion(Transform.Rotation)
        * Matrix4x4.CreateTranslation(Transform.Position);

    public Vector3 GetWorldFromField(Vector3 pos, ReturningOption opt) => Vector3.Transform(LocalOf(Snap(pos, opt)), Matrix);

    public Vector3 GetWorldFromField(float col, float row, float depth, ReturningOption opt) =>
        GetWorldFromField(new Vector3(col, row, depth), opt);

    public Vector3? GetWorldFromFieldNullable(Vector3 pos, ReturningOption opt) =>
        IsInside(pos) ? GetWorldFromField(pos, opt) : null;

    public Vector3? GetWorldFromFieldNullable(float col, float row, float depth, ReturningOption opt) =>
        GetWorldFromFieldNullable(new Vector3(col, row, depth), opt);

    public Vector3 GetFieldFromWorld(Vector3 pos, ReturningOption opt)
    {
        // Inverts LocalOf. With 3 cells of pitch 1, cell 0 lies at local 1, so a point at local -1
        // gives (1 - -1) / 1 = 2.
        var index = (FieldStartPos - Transform.ToLocal(pos)) / Pitch;
        // An axis of size 0 answers index 0 whatever the division gave, which may be NaN if its
        // pitch is 0 too.
        return Snap(Vector3.ConditionalSelect(Vector3.GreaterThan(_size, Vector3.Zero), index, Vector3.Zero), opt);
    }

    public Vector3? GetFieldFromWorldNullable(Vector3 pos, ReturningOption opt)
    {
        // Snapping comes before the test: Rounded lets -0.4 in as 0, and Clamped pulls points from
        // outside onto the border cells instead of answering null.
        var index = GetFieldFromWorld(pos, opt);
        return IsInside(index) ? index : null;
    }

    public Vector3 WorldPosFromCellNum(float num) => throw new NotImplementedException("Cells are not numbered.");

    public void DrawGizmos(Gizmos gizmos)
    {
        if (!_drawGizmoz)
        {
            return;
        }

        // The matrix already leads to the world, so the cells below stay in local space; world
        // positions would be transformed twice.
        gizmos.Matrix = Matrix;
        var cells =
            from x in Enumerable.Range(0, _count.X)
            from y in Enumerable.Range(0, _count.Y)
            from z in Enumerable.Range(0, _count.Z)
            select LocalOf(new Vector3(x, y, z));
        foreach (var cell in cells)
        {
            gizmos.Color = _commonColor.WithAlpha(0.5f);
            gizmos.Box(cell, _size);
            gizmos.Color = _commonColor;
            gizmos.WireBox(cell, _size);
        }
    }

    private Vector3 LocalOf(Vector3 index) => FieldStartPos - (index * Pitch);

    /// <summary>
    /// The upper bound is exclusive: with 3 cells, 2.9 is inside and 3 is not.
    /// </summary>
    private bool IsInside(Vector3 index) =>
        Vector3.GreaterThanOrEqualAll(index, Vector3.Zero) && Vector3.LessThanAll(index, _count.AsVector());

    private Vector3 Snap(Vector3 index, ReturningOption opt)
    {
        // Midpoints go to the even index: 0.5 to 0 and 1.5 to 2. Clamping afterwards keeps the
        // result between 0 and the last index.
        var rounded = opt.HasFlag(ReturningOption.Rounded) ? Vector3.Round(index) : index;
        return opt.HasFlag(ReturningOption.Clamped) ? Vector3.Clamp(rounded, Vector3.Zero, LastIndex) : rounded;
    }
}
