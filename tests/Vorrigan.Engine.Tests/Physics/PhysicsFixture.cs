/*
 * Builds the boxes, ground and walking character that the physics tests place in their scenes.
 * Spawn puts a controller and a Walker on one object; Walker then moves the controller in every
 * FixedUpdate, and the controller's hit callback fills the lists that tests read afterwards.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;

namespace Vorrigan.Engine.Tests.Physics;

/// <summary>Small scene pieces shared by the physics tests.</summary>
internal static class PhysicsFixture
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        // The angle is given in degrees and turns the box about the vertical axis.
        if (yaw != 0f) go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathf.Deg2Rad);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A 200 m ground slab whose top is at y = 0.</summary>
    public static BoxCollider Ground() => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
}

/// <summary>Walks its controller at a set velocity with gravity each physics step and records every hit.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 velocity;
    public float fall;
    public bool useGravity = true;
    public readonly List<string> hits = new();
    public readonly List<Vector3> normals = new();
    CharacterController cc = null!;

    protected override void Awake() => cc = GetComponent<CharacterController>()!;

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        // On the ground the fall speed resets to a small downward push, so that the next Move
        // still meets the ground. In the air it builds up by 9.81 m/s each second.
        if (useGravity) fall = cc.isGrounded ? -1f : fall - 9.81f * dt;
        cc.Move((velocity + new Vector3(0, useGravity ? fall : 0, 0)) * dt);
    }

    protected internal override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        // Names are kept once each, in order of first contact, while normals gains an entry for
        // every hit. The two lists therefore do not match by index.
        if (!hits.Contains(hit.gameObject.name)) hits.Add(hit.gameObject.name);
        normals.Add(hit.normal);
    }

    public static Walker Spawn(Vector3 feet, Vector3 velocity, string name = "Walker")
    {
        var go = new GameObject(name);
        go.transform.position = feet;
        // Walker's Awake looks the controller up on its own object, so the controller is added
        // first.
        var cc = go.AddComponent<CharacterController>();
        // Raising the capsule by 1 m puts the object's position at its feet.
        cc.center = new Vector3(0, 1, 0);
        var w = go.AddComponent<Walker>();
        w.velocity = velocity;
        return w;
    }
}
