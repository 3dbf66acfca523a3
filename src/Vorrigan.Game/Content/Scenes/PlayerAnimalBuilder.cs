using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Player;
using Vorrigan.Game.Content.Effects;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>The three player animals: tagged "Player", the model as first child, controller, collision and movement.</summary>
public static class PlayerAnimalBuilder
{
    public static GameObject Build(int index, Transform parent)
    {
        var a = PlayerAnimals.At(index);
        var go = new GameObject("Player" + index) { tag = "Player" };
        go.transform.SetParent(parent, false);
        var anim = CreatureModel.Build(go.transform, a.Species, a.Scale);
        anim.SetBool("isIdle", true);
        Layers.Set(anim.transform, Layers.Creatures);
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 0.55f;
        cc.height = 1.5f;
        cc.center = new Vector3(0, 0.8f, 0);
        cc.stepOffset = 0.4f;
        var col = go.AddComponent<PlayerCollision>();
        col.isEating = a.Eats;
        go.AddComponent<PlayerMovement>();
        go.AddComponent<ImpactFeedback>();
        go.AddComponent<HitReaction>();
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The minimap's camera: straight down over its animal, north up, as far each way as the map's
    /// radar reaches, drawing the city but not the creatures (the map marks those).
    /// </summary>
    public static GameObject MinimapCamera(GameObject animal, RenderTexture target, float radius)
    {
        var go = new GameObject("MinimapCamera");
        go.transform.SetParent(animal.transform, false);
        // Low enough (above the steeple) that the distance fog leaves the map clear.
        go.transform.localPosition = new Vector3(0, 45, 0);
        go.transform.rotation = Rotations.Euler(90, 0, 0);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = radius;
        cam.nearClipPlane = 1;
        cam.farClipPlane = 150;
        cam.depth = -10;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Palette.Grass;
        cam.targetTexture = target;
        // The map moves slowly under its icons: twenty pictures a second are plenty and save most of its cost.
        cam.renderInterval = 1f / 20f;
        cam.cullingMask = ~(1 << Layers.Creatures);
        go.AddComponent<MinimapCam>().player = animal.transform;
        return go;
    }
}
