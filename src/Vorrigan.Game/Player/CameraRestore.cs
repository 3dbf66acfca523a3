namespace Vorrigan.Game.Player;

/// <summary>
/// Puts the level camera back where the follow or chase camera left it last frame, just before they
/// move it on, so that what is laid over their pose afterwards (the framing, a shake) never feeds into
/// their smoothing. It runs after every Update, so a shake taken back there is taken back first.
/// </summary>
[ExecutionOrder(-10)]
public class CameraRestore : Behaviour
{
    bool saved;
    Vector3 position;
    Quaternion rotation;

    /// <summary>Remembers the pose the follow or chase camera has just given.</summary>
    public void Save(Vector3 at, Quaternion turned)
    {
        position = at;
        rotation = turned;
        saved = true;
    }

    public bool Saved => saved;

    protected override void LateUpdate()
    {
        if (!saved) return;
        transform.position = position;
        transform.rotation = rotation;
    }
}
