/*
 * Assembles a player animal and its end-of-level camera, both returned inactive for the caller to
 * switch on. Build looks up the species, scale and eating flag by index; OrbitCamera takes an
 * animal that already exists and parents the camera to it, so the camera is also hidden while its
 * animal is inactive.
 */
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>The three player animals: tagged "Player", the model as first child, controller, collision and movement.</summary>
public static class PlayerAnimalBuilder
{
    public static GameObject Build(int index, Transform parent)
    {
        var a = PlayerAnimals.At(index);
        var go = new GameObject("Player" + index) { tag = "Player" };
        go.transform.SetParent(parent, false);
        // Built before anything else is parented here, which keeps the model the first child; a
        // camera rig comes after it.
        var anim = CreatureModel.Build(go.transform, a.Species, a.Scale);
        anim.SetBool("isIdle", true);
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 0.55f;
        cc.height = 1.5f;
        // With a height of 1.5 the capsule spans 0.05 to 1.55 above the animal's origin.
        cc.center = new Vector3(0, 0.8f, 0);
        cc.stepOffset = 0.4f;
        var col = go.AddComponent<PlayerCollision>();
        col.isEating = a.Eats;
        go.AddComponent<PlayerMovement>();
        go.AddComponent<ImpactFeedback>();
        go.SetActive(false);
        return go;
    }

    /// <summary>The end-of-level camera: rides with its animal and circles it once the level is over.</summary>
    public static GameObject OrbitCamera(GameObject animal)
    {
        var rig = new GameObject("RotateCamera");
        rig.transform.SetParent(animal.transform, false);
        rig.transform.localPosition = new Vector3(0, 7, -14);
        // Has to follow the parenting and positioning, since the rotation is worked out from where
        // the rig stands; it aims one unit above the animal's origin.
        rig.transform.LookAt(animal.transform.position + new Vector3(0, 1, 0));
        var cam = rig.AddComponent<Camera>();
        cam.fieldOfView = 55;
        cam.depth = 1;
        rig.AddComponent<CameraRotate>().target = animal.transform;
        rig.SetActive(false);
        return rig;
    }
}
