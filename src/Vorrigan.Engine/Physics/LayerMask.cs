/*
 * Keeps a set of layers as the bits of an int, bit n for layer n, and builds such sets from layer
 * names.
 */
namespace Vorrigan.Engine.Physics;

/// <summary>A set of the 32 layers, as queries take it; layers 0..7 have fixed names.</summary>
public readonly record struct LayerMask(int value)
{
    public const int Everything = ~0;
    static readonly string[] names = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", ""];

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    public static int NameToLayer(string name)
    {
        int i = Array.IndexOf(names, name);
        return i >= 0 && name.Length > 0 ? i : -1;
    }

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            // Unknown names add nothing; "Water" is at index 4, so it sets 1 << 4 = 16.
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public bool Contains(int layer) => (value & (1 << layer)) != 0;
}
