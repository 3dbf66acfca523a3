/*
 * Runs a CharacterController against small box scenes in a headless engine and checks where it
 * stops, what it reports and whether it counts as grounded. Some tests spawn a Walker and let the
 * host run physics steps, so gravity and speed come from Walker; others make the engine current
 * and call Move themselves, so they know each displacement exactly. Objects are created inside the
 * callback given to Load, which is why the null! locals can be used only after that call. The
 * object's position marks the feet, so a Y near 0 means standing on the ground.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Physics;
using static Vorrigan.Engine.Tests.Physics.PhysicsFixture;

namespace Vorrigan.Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void WalksOverFlatTiledGroundAndALowStepWithoutSticking()
    {
        using var host = new HeadlessHost();
        Walker w = null!;
        host.Load("S", _ =>
        {
            // Ground made of 2 m tiles, whose seams must not catch the capsule.
            for (int i = -2; i < 12; i++) Box($"Tile{i}", new Vector3(i * 2f, -0.5f, 0), new Vector3(2, 1, 6));
            // The step spans x = 8 to 12 with its top at 0.1 + 0.2 / 2 = 0.2, so the walker has to
            // climb 0.2 m at x = 8.
            Box("Step", new Vector3(10, 0.1f, 0), new Vector3(4, 0.2f, 6));
            w = Walker.Spawn(new Vector3(0, 0.05f, 0), new Vector3(3, 0, 0));
        });
        host.Seconds(1f);
        float x1 = w.transform.position.X;
        // One second at 3 m/s is 3 m. A walker caught on the tile seam at x = 1 or x = 3 would
        // fall short or barely pass, so the lower bound matters more than the upper.
        Assert.InRange(x1, 2.6f, 3.4f);
        Assert.InRange(w.transform.position.Y, -0.01f, 0.1f);
        Assert.True(w.GetComponent<CharacterController>()!.isGrounded);

        host.Seconds(3f);
        var p = w.transform.position;
        // Four seconds in total give about 12 m, the far edge of the step. Y of at least 0.19
        // proves it is carried by the step's top and not by the tiles.
        Assert.InRange(p.X, 11f, 13f);
        Assert.InRange(p.Y, 0.19f, 0.3f);
        Assert.Contains("Step", w.hits);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void StopsAtAWallAndReportsIt()
    {
        using var host = new HeadlessHost();
        Walker w = null!;
        host.Load("S", _ =>
        {
            Ground();
            Box("Wall", new Vector3(5.5f, 2, 0), new Vector3(1, 4, 10));
            w = Walker.Spawn(Vector3.Zero, new Vector3(4, 0, 0));
        });
        // Three seconds at 4 m/s would cover 12 m, far past the wall, so the final X is set by the
        // wall and not by the time.
        host.Seconds(3f);
        var cc = w.GetComponent<CharacterController>()!;
        float x = w.transform.position.X;
        // The wall's face is at x = 5; the capsule's skin keeps it just short of radius + skin.
        Assert.InRange(x, 5f - cc.radius - cc.skinWidth - 0.02f, 5f - cc.radius);
        Assert.Contains("Wall", w.hits);
        Assert.Contains("Ground", w.hits);
        // Walker records the normal of every hit, ground included, so one matching entry is
        // enough. The normal points from the wall back at the walker, which is -X.
        Assert.Contains(w.normals, n => Vector3.Distance(n, -Vector3.UnitX) < 0.05f);
        // The walker is still pushing into the wall when the time runs out, so the side contact
        // must still be flagged.
        Assert.True((cc.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void SlidesAlongAWallHitAt45Degrees()
    {
        using var host = new HeadlessHost();
        Walker w = null!;
        host.Load("S", _ =>
        {
            Ground();
            // A long wall turned 45°: walking along +X meets it and must slide along it towards +X +Z.
            Box("Wall", new Vector3(4, 2, 0), new Vector3(0.5f, 4, 40), yaw: 45f);
            w = Walker.Spawn(Vector3.Zero, new Vector3(3, 0, 0));
        });
        host.Seconds(4f);
        var p = w.transform.position;
        // The wall's face is the line x − z = 4 − 0.25·√2; the capsule centre keeps its radius (√2·0.5 in x − z) off it.
        // About 2.1 m of the 12 m walk reach the wall; the rest slides along it at cos 45°.
        Assert.True(p.Z > 4f, $"slid to {p}");
        // Distance along the wall's direction. Walking along +X and sliding both advance it at cos
        // 45° of the walking speed, so 12 m give 12 · 0.707 = 8.5.
        float along = Vector3.Dot(p, Vector3.Normalize(new Vector3(1, 0, 1)));
        Assert.InRange(along, 7.8f, 9f);
        // The centre should sit at x − z = 4 − 0.354 − 0.707 = 2.94; the lower bound leaves room
        // for the skin.
        Assert.InRange(p.X - p.Z, 2.7f, 2.95f);
    }

    [Fact]
    public void GroundedOnTheGroundAndNotInTheAir()
    {
        using var host = new HeadlessHost();
        Walker onGround = null!, inAir = null!;
        host.Load("S", _ =>
        {
            Ground();
            onGround = Walker.Spawn(Vector3.Zero, Vector3.Zero, "A");
            inAir = Walker.Spawn(new Vector3(10, 30, 0), Vector3.Zero, "B");
        });
        // Half a second of free fall is about 1.2 m, which takes B from 30 to below 29.5 but
        // nowhere near the ground.
        host.Seconds(0.5f);
        Assert.True(onGround.GetComponent<CharacterController>()!.isGrounded);
        Assert.False(inAir.GetComponent<CharacterController>()!.isGrounded);
        Assert.True(inAir.transform.position.Y < 29.5f, "it falls");
        // Falling 30 m takes about 2.5 s, so 3.5 s in total is enough to land.
        host.Seconds(3f);
        Assert.True(inAir.GetComponent<CharacterController>()!.isGrounded);
        Assert.InRange(inAir.transform.position.Y, -0.01f, 0.1f);
    }

    [Fact]
    public void ReportsATouchedCapsuleAndNeverItsOwnOrATriggerAndIsBlockedByTheCapsule()
    {
        using var host = new HeadlessHost();
        Walker w = null!;
        host.Load("S", _ =>
        {
            Ground();
            var zone = Box("Zone", new Vector3(2, 1, 0), new Vector3(1, 2, 4));
            // The zone lies across the path at x = 1.5 to 2.5. The walker must pass through it to
            // reach the post, so the missing "Zone" hit is not for want of contact.
            zone.isTrigger = true;
            var post = new GameObject("Post");
            post.transform.position = new Vector3(5, 1, 0);
            var cap = post.AddComponent<CapsuleCollider>();
            cap.radius = 0.5f;
            cap.height = 2f;
            w = Walker.Spawn(Vector3.Zero, new Vector3(3, 0, 0));
        });
        host.Seconds(3f);
        Assert.Contains("Post", w.hits);
        Assert.DoesNotContain("Zone", w.hits);
        Assert.DoesNotContain("Walker", w.hits);
        // Two radii of 0.5 keep the centres 1 m apart, so the walker stops near 5 − 1 = 4, less
        // its skin.
        Assert.InRange(w.transform.position.X, 3.8f, 4.05f);
    }

    [Fact]
    public void MoveIsSynchronousAndDisabledControllerDoesNotMove()
    {
        using var host = new HeadlessHost();
        CharacterController cc = null!;
        var hits = new List<string>();
        host.Load("S", _ =>
        {
            Ground();
            Box("Wall", new Vector3(2.5f, 1, 0), new Vector3(1, 2, 4));
            var go = new GameObject("P");
            cc = go.AddComponent<CharacterController>();
            cc.center = new Vector3(0, 1, 0);
            // The component writes into the test's own list, so the hits can be read as soon as
            // Move returns.
            go.AddComponent<HitLog>().names = hits;
        });
        // Move is called from the test and not from a physics step, so the engine is made current
        // for the rest of the method.
        using var _ = host.Engine.MakeCurrent();
        var flags = cc.Move(new Vector3(5, 0, 0));
        // Raised inside the call, before Move returns; standing on the ground counts as touching it.
        Assert.Equal(["Wall", "Ground"], hits);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, flags);
        // The wall's face is at x = 2, so a 5 m move is cut to 2 − 0.5 = 1.5, less the skin.
        Assert.InRange(cc.transform.position.X, 1.35f, 1.5f);

        cc.enabled = false;
        var before = cc.transform.position;
        // This heads away from the wall over open ground, so only the disabled state can explain
        // an unchanged position.
        cc.Move(new Vector3(-3, 0, 0));
        Assert.Equal(before, cc.transform.position);
    }

    /// <summary>
    /// Keeps repeated names, unlike Walker, so a test can compare the exact order and number of
    /// hits from one Move.
    /// </summary>
    sealed class HitLog : Behaviour
    {
        public List<string> names = null!;
        protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => names.Add(hit.gameObject.name);
    }

    [Fact]
    public void WalkingLevelStaysGroundedUntilItStepsOffAnEdge()
    {
        using var host = new HeadlessHost();
        CharacterController cc = null!;
        host.Load("S", _ =>
        {
            Box("Roof", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            var go = new GameObject("P");
            go.transform.position = new Vector3(0, 0.05f, 0);
            cc = go.AddComponent<CharacterController>();
            cc.center = new Vector3(0, 1, 0);
        });
        using var _ = host.Engine.MakeCurrent();
        // Starts 0.05 above the roof, so a 0.1 m drop is needed to make contact before the level
        // walk begins.
        cc.Move(new Vector3(0, -0.1f, 0));
        Assert.True(cc.isGrounded);
        var seen = new List<bool>();
        // Each move is purely horizontal, with no gravity to press the capsule down. Staying
        // grounded therefore depends on the controller noticing the roof beneath it.
        for (int i = 0; i < 40; i++)
        {
            cc.Move(new Vector3(0.2f, 0, 0));
            seen.Add(cc.isGrounded);
            // Standing still for a moment does not forget the ground.
            if (i == 10) Assert.Equal(CollisionFlags.Below, cc.Move(Vector3.Zero));
        }
        // Up to x = 5 (edge) + radius the capsule still stands on the roof; beyond it nothing is below.
        Assert.All(seen.Take(20), Assert.True);
        // The 20th move ends at x = 4 and the 31st at x = 6.2. The moves between them, around the
        // limit of 5.5, are left unchecked.
        Assert.All(seen.Skip(30), Assert.False);
        Assert.False(cc.Move(new Vector3(0, 0.2f, 0)).HasFlag(CollisionFlags.Below));
    }

    /// <summary>
    /// Starting at x = ±0.6, a capsule of radius 0.5 reaches 0.4 m into the crate. The side value
    /// flips the sign so that one assertion serves both faces.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1f)]
    [InlineData(-0.6f, -1f)]
    public void AControllerStartingInsideABoxIsPushedOutOfTheNearestFace(float x, float side)
    {
        using var host = new HeadlessHost();
        CharacterController cc = null!;
        host.Load("S", _ =>
        {
            Ground();
            Box("Crate", new Vector3(0, 1, 0), new Vector3(1, 2, 4));
            var go = new GameObject("P");
            go.transform.position = new Vector3(x, 0.01f, 0);
            cc = go.AddComponent<CharacterController>();
            cc.center = new Vector3(0, 1, 0);
        });
        using var _ = host.Engine.MakeCurrent();
        // The moves have no sideways part, so any change in X comes from being pushed out.
        for (int i = 0; i < 4; i++) cc.Move(new Vector3(0, -0.05f, 0));
        // The crate's faces are at x = ±0.5; clear of it means the centre at least a radius beyond.
        Assert.True(cc.transform.position.X * side >= 0.5f + cc.radius - 0.01f, $"still inside at {cc.transform.position}");
        // Rules out an escape over the crate, whose top is at y = 2, or down through the ground.
        Assert.InRange(cc.transform.position.Y, -0.01f, 0.2f);
    }
}
