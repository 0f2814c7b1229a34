namespace Korvane.Engine;

/// <summary>
/// A shape in the plane, centred on its object, that queries can hit on that object's layer while it is running. It follows its
/// transform's position, rotation and scale; scaled to zero, it is never hit.
/// </summary>
public abstract class Collider : Component
{
    private CollisionLayer? _layer;

    /// <summary>The position in its layer's queue of changed colliders, counted from 1; 0 when it is not queued.</summary>
    internal int QueueSlot { get; set; }

    /// <summary>The grid that holds the collider, if any, and its entry there.</summary>
    internal (ColliderGrid? Grid, int Entry) Filing { get; set; }

    /// <summary>The world centre, as of the last <see cref="Measure()"/>.</summary>
    internal Vector2 Center { get; private set; }

    /// <summary>Brings the shape into world space. Gives the radius of a circle round it, or 0 if it has no area.</summary>
    internal float Measure()
    {
        var matrix = Transform.WorldMatrix;
        Center = matrix.Translation.AsVector2();
        return Measure(new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
    }

    /// <summary>Whether a circle that is known to touch the circle round the shape touches the shape too.</summary>
    internal abstract bool Touches(Vector2 center, float radius);

    /// <summary>
    /// How far a ray with a unit direction goes until it meets the shape: 0 from inside, infinity if it never does.
    /// </summary>
    internal abstract float DistanceAlong(Vector2 origin, Vector2 direction);

    protected sealed override void OnCreate()
    {
        Transform.Moved += OnChanged;
        SceneObject.LayerChanged += OnLayerChanged;
    }

    protected sealed override void OnEnable()
    {
        _layer = GameEngine.Current.CollisionLayers[SceneObject.Layer] ??= new CollisionLayer();
        _layer.Queue(this);
    }

    protected sealed override void OnDisable()
    {
        _layer?.Remove(this);
        _layer = null;
    }

    protected sealed override void OnDestroy()
    {
        Transform.Moved -= OnChanged;
        SceneObject.LayerChanged -= OnLayerChanged;
    }

    /// <summary>Does the shape's part of <see cref="Measure()"/>, given its object's axes in world space.</summary>
    private protected abstract float Measure(Vector2 right, Vector2 up);

    private void OnChanged() => _layer?.Queue(this);

    private void OnLayerChanged()
    {
        if (IsRunning)
        {
            OnDisable();
            OnEnable();
        }
    }
}
