using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;

namespace Vorrigan.Engine.Navigation;

/// <summary>Walks its object to a destination over the scene's navigation grid.</summary>
public sealed class NavMeshAgent : Behaviour
{
    Vector3 destinationValue;

    public float speed = 3.5f;
    public float angularSpeed = 120f;
    public float acceleration = 8f;
    public float stoppingDistance;
    public float radius = 0.5f;
    public float height = 2f;
    public bool autoBraking = true;
    public bool updateRotation = true;
    public bool isStopped;

    public Vector3 velocity { get; internal set; }
    public bool hasPath { get; internal set; }
    public bool pathPending { get; internal set; }
    public float remainingDistance { get; internal set; }
    internal bool destinationChanged;

    // The planned route: corners to walk between, the last being where the path ends.
    internal readonly List<Vector3> corners = new(64);
    internal int corner;
    internal Vector3 plannedFor;
    // The walkable cell the destination snapped to when the path was made, and when that was.
    internal int plannedCell = -1;
    internal double plannedAt = double.NegativeInfinity;
    // The last destination cell looked up and the walkable cell it snapped to, so a goal inside a
    // building or off the grid is searched for once per cell it crosses, not once a step.
    internal long snapKey = long.MinValue;
    internal int snapCell = -1;
    internal Rigidbody? body;

    public Vector3 destination
    {
        get => destinationValue;
        set => SetDestination(value);
    }

    /// <summary>The point the current path ends at: the destination, or the walkable point nearest to it.</summary>
    public Vector3 pathEndPosition => corners.Count > 0 ? corners[^1] : transform.position;

    public bool SetDestination(Vector3 target)
    {
        destinationValue = target;
        destinationChanged = true;
        return isActiveAndEnabled;
    }

    public void ResetPath()
    {
        hasPath = false;
        pathPending = false;
        destinationChanged = false;
        remainingDistance = 0;
        corners.Clear();
        corner = 0;
        plannedCell = -1;
        plannedAt = double.NegativeInfinity;
    }

    public void Warp(Vector3 position)
    {
        transform.position = position;
        velocity = Vector3.Zero;
        bool replan = hasPath;
        ResetPath();
        destinationChanged = replan;
    }

    protected override void OnEnable()
    {
        body = GetComponent<Rigidbody>();
        gameObject.context.Navigation.Add(this);
    }

    protected override void OnDisable()
    {
        velocity = Vector3.Zero;
        gameObject.context.Navigation.Remove(this);
    }
}
