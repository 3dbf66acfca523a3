/*
 * Builds a six-sided prism in a turned and shifted frame, then walks its triangles three indices
 * at a time, comparing each one's winding with the direction away from the prism's middle and with
 * its stored normals.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Tests.Content;

public class MeshBuilderTests
{
    // Back faces are culled: a triangle wound the wrong way is a hole.
    [Theory]
    [InlineData(0.5f, 0.3f, true)]
    [InlineData(0.5f, 0.3f, false)]
    [InlineData(0.5f, 0f, true)]
    public void A_prisms_faces_all_wind_outward_and_carry_their_own_normal(float radiusBase, float radiusTop, bool bottom)
    {
        var b = new MeshBuilder().WithFrame(Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(1, 2, 3));
        b.Prism(Vector3.Zero, radiusBase, radiusTop, 1f, 6, Color.white, bottom: bottom);
        var mesh = b.ToMesh("prism");
        // Half of the height of 1, carried through the same frame as the vertices.
        var middle = Vector3.Transform(new Vector3(0, 0.5f, 0), b.Frame);
        var t = mesh.triangles;
        var v = mesh.vertices;
        int downward = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3;
            // This works because the prism is convex. A zero-area triangle gives n = 0 and fails
            // too, so the cone case, with radiusTop 0, may hold none.
            Assert.True(Vector3.Dot(n, centroid - middle) > 0, $"triangle {i / 3} faces inward");
            for (int k = 0; k < 3; k++) Assert.True(Vector3.Dot(Vector3.Normalize(n), mesh.normals[t[i + k]]) > 0.99f, $"triangle {i / 3}'s normal disagrees");
            if (Vector3.Dot(Vector3.Normalize(n), Vector3.Transform(-Vector3.UnitY, Quaternion.CreateFromRotationMatrix(b.Frame))) > 0.99f) downward++;
        }
        // A bottom is one triangle per side, six here; without it no face may point down the
        // frame's own axis.
        Assert.Equal(bottom ? 6 : 0, downward);
    }
}
