using System.Numerics;
using Vorrigan.Engine.Core;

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

    public Vector3 destination
    {
        get => destinationValue;
        set => SetDestination(value);
    }

    public bool SetDestination(Vector3 target)
    {
        destinationValue = target;
        destinationChanged = true;
        return true;
    }

    public void ResetPath()
    {
        hasPath = false;
        destinationChanged = false;
        remainingDistance = 0;
    }

    public void Warp(Vector3 position)
    {
        transform.position = position;
        ResetPath();
    }

    protected override void OnEnable() => gameObject.context.Navigation.Add(this);
    protected override void OnDisable() => gameObject.context.Navigation.Remove(this);
}
