/*
 * Builds a camera rig parented to an animal and returns it inactive, so the caller must activate
 * it to show the view.
 */
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>The end-of-level camera: rides with its animal and circles it once the level is over.</summary>
public static class EndCamera
{
    public static GameObject Add(GameObject animal)
    {
        var rig = new GameObject("RotateCamera");
        rig.transform.SetParent(animal.transform, false);
        rig.transform.localPosition = new Vector3(0, 7, -14);
        // Aims from the rig's world position, so parenting and placing must come first.
        rig.transform.LookAt(animal.transform.position + new Vector3(0, 1, 0));
        var cam = rig.AddComponent<Camera>();
        cam.fieldOfView = 55;
        // Draws after, and so over, cameras of lower depth.
        cam.depth = 1;
        rig.AddComponent<CameraRotate>().target = animal.transform;
        rig.AddComponent<OrbitSight>().creatureMask = 1 << Layers.Creatures;
        rig.SetActive(false);
        return rig;
    }
}
