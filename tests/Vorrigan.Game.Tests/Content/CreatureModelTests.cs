/*
 * Builds creature models on a headless host and checks their geometry at rest and their movement
 * when animated. Stage creates one creature in a fresh scene. The shape test measures its meshes
 * directly, while the movement tests go through Stride, which switches an animator flag and
 * samples joint angles frame by frame. Correlation then tells whether two limbs move together or
 * against each other, whatever the size of their swings.
 */
using System.Numerics;
using System.Reflection;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Game.Tests.Content;

public class CreatureModelTests
{
    /// <summary>
    /// Finds species by reflection, in single fields and in arrays, so a newly added public static
    /// one is tested without being listed here. Only names are passed on, and Named turns them back
    /// into species.
    /// </summary>
    public static IEnumerable<object[]> AllSpecies()
    {
        foreach (var f in typeof(Species).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is Species s) yield return [s.Name];
            else if (f.GetValue(null) is Species[] group) foreach (var p in group) yield return [p.Name];
        }
    }

    /// <summary>
    /// A field of that name wins; otherwise the name is looked up among the people. A species held
    /// in a field of its own must therefore have a Name equal to the field's name, or this returns
    /// null despite the non-null mark.
    /// </summary>
    static Species Named(string name) =>
        typeof(Species).GetField(name, BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as Species
        ?? Array.Find(Species.People, p => p.Name == name)!;

    /// <summary>
    /// The caller owns the returned host and must dispose it. Without the frame, no animation has
    /// run and the parts keep their rest pose.
    /// </summary>
    static (HeadlessHost Host, GameObject Creature) Stage(Species s, bool animate = true)
    {
        var host = new HeadlessHost();
        GameObject go = null!;
        host.Load("Stand", _ =>
        {
            go = new GameObject(s.Name);
            CreatureModel.Build(go.transform, s);
        });
        if (animate) host.Frame();
        return (host, go);
    }

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void Every_species_stands_on_its_feet_with_every_part_and_a_closed_outward_skin(string name)
    {
        var s = Named(name);
        // At rest, before any clip has moved a part.
        var (host, go) = Stage(s, animate: false);
        using var _ = host;
        var model = go.transform.GetChild(0);
        foreach (var part in CreatureRig.Parts) Assert.True(model.FindDescendant(part) is not null, $"{name} has no {part}");

        int vertices = 0;
        float lowest = float.MaxValue;
        string lowestPart = "";
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = r.meshFilter!.sharedMesh!;
            vertices += mesh.vertices.Length;
            // Vertices are stored relative to their own part, so they are taken to world space
            // before heights are compared with the ground at 0.
            var m = r.transform.localToWorldMatrix;
            foreach (var v in mesh.vertices)
            {
                float y = Vector3.Transform(v, m).Y;
                if (y < lowest) { lowest = y; lowestPart = r.name; }
            }
            Assert.True(mesh.normals.Length == mesh.vertices.Length && mesh.normals.All(n => MathF.Abs(n.Length() - 1) < 1e-3f), $"{name}: {mesh.name} has normals that are not unit length");
        }
        // About 500 vertices a creature keeps a crowd cheap on a software rasteriser.
        Assert.InRange(vertices, 150, 900);
        Assert.True(lowest > -0.06f && lowest < 0.06f, $"{name}: its {lowestPart} reaches {lowest:F2} m, not the ground");

        // Faces wind outward: the body's skin encloses a positive volume, so back-face culling keeps it.
        var body = model.FindDescendant(CreatureRig.Body)!.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.True(SignedVolume(body) > 0, $"{name}: the body's faces point inward");
    }

    /// <summary>
    /// Adds up the signed volumes of the tetrahedra between the origin and each triangle. On a
    /// closed skin the parts outside the body cancel, so the sign shows the winding: the triangle
    /// (1,0,0), (0,1,0), (0,0,1) gives +1/6, and swapping two of its corners gives -1/6.
    /// </summary>
    static float SignedVolume(Mesh mesh)
    {
        float v = 0;
        var t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
            v += Vector3.Dot(mesh.vertices[t[i]], Vector3.Cross(mesh.vertices[t[i + 1]], mesh.vertices[t[i + 2]])) / 6;
        return v;
    }

    /// <summary>Each leg's swing (degrees about X) and the body's height, sampled over a couple of strides.</summary>
    static List<(float FL, float FR, float BL, float BR, float BodyY)> Stride(Species s, string flag)
    {
        var (host, go) = Stage(s);
        using var _ = host;
        var anim = go.GetComponentInChildren<Animator>()!;
        anim.SetBool("isIdle", false);
        anim.SetBool(flag, true);
        // A second passes before sampling, so the first moments after leaving idle stay out of the
        // samples.
        host.Seconds(1f);
        var model = go.transform.GetChild(0);
        float Swing(string part)
        {
            var q = model.FindDescendant(part)!.localRotation;
            // For a turn about X alone, the quaternion holds the sine of half the angle in X and
            // the cosine in W. With X = -0.866 and W = 0.5 the half angle is -60°, so the swing is
            // -120°.
            return 2 * MathF.Atan2(q.X, q.W) * 180 / MathF.PI;
        }
        var samples = new List<(float, float, float, float, float)>();
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            samples.Add((Swing(CreatureRig.FrontLeft), Swing(CreatureRig.FrontRight), Swing(CreatureRig.BackLeft), Swing(CreatureRig.BackRight),
                model.FindDescendant(CreatureRig.Body)!.localPosition.Y));
        }
        return samples;
    }

    /// <summary>
    /// Pearson correlation: 1 for series that rise and fall together, -1 for opposite ones. If
    /// either series never changes, the division is 0/0 and gives NaN, which fails both the &gt;
    /// and &lt; checks, so a motionless leg cannot pass.
    /// </summary>
    static float Correlation(IReadOnlyList<float> a, IReadOnlyList<float> b)
    {
        float ma = a.Average(), mb = b.Average(), ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Count; i++) { ab += (a[i] - ma) * (b[i] - mb); aa += (a[i] - ma) * (a[i] - ma); bb += (b[i] - mb) * (b[i] - mb); }
        return ab / MathF.Sqrt(aa * bb);
    }

    [Fact]
    public void A_walk_swings_the_legs_in_diagonal_pairs_and_bobs_the_body()
    {
        var walk = Stride(Species.Wolf, "isWalk");
        // The range is checked before the correlations, because those ignore amplitude and a tiny
        // twitch would satisfy them too.
        var fl = walk.Select(w => w.FL).ToList();
        Assert.True(fl.Max() - fl.Min() > 20, "the legs hardly swing");
        Assert.True(Correlation(fl, walk.Select(w => w.BR).ToList()) > 0.95f, "front left and back right should move together");
        Assert.True(Correlation(fl, walk.Select(w => w.FR).ToList()) < -0.95f, "front left and front right should move against each other");
        Assert.True(walk.Max(w => w.BodyY) - walk.Min(w => w.BodyY) > 0.01f, "the body should bob");
    }

    [Fact]
    public void A_run_gallops_front_pair_then_back_pair()
    {
        var run = Stride(Species.Tiger, "isRun");
        var fl = run.Select(w => w.FL).ToList();
        Assert.True(Correlation(fl, run.Select(w => w.FR).ToList()) > 0.8f, "the front legs should reach together");
        // This is what separates a gallop from the walk: there the front legs oppose each other,
        // here the front pair moves as one and opposes the back.
        Assert.True(Correlation(fl, run.Select(w => w.BL).ToList()) < -0.8f, "the back legs should drive while the front reach");
    }

    [Fact]
    public void Townspeople_run_in_a_panic_with_their_arms_up()
    {
        var run = Stride(Species.People[0], "isRun");
        // For people the front-leg parts are the arms. Every sample is checked, since the arms
        // must stay up through the whole stride and not just reach that height once.
        Assert.All(run, s => Assert.True(s.FL < -100 && s.FR < -100, $"arms at {s.FL:F0}° and {s.FR:F0}° are not raised"));
        var legs = run.Select(r => r.BL).ToList();
        Assert.True(legs.Max() - legs.Min() > 40, "the legs should take long strides");
        var walk = Stride(Species.People[1], "isWalk");
        Assert.True(Correlation(walk.Select(w => w.FL).ToList(), walk.Select(w => w.BL).ToList()) < -0.9f, "an arm should swing against the leg on its side");
    }
}
