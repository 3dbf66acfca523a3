using System.Collections;

namespace Vorrigan.Game.VehicleMode;

/// <summary>A garage camera that looks at its target and travels between fixed stops.</summary>
public class GarageCamera : Behaviour
{
    public Transform? target;
    public Vector3[] camPosition = [];
    public float cameraMoveSpeed = 1f;
    public int targetPosition;

    Coroutine? move;

    protected override void Update()
    {
        if (target is null) return;
        transform.LookAt(target);
        if (Input.GetKeyDown(KeyCode.N)) NextTarget();
    }

    public void NextTarget()
    {
        targetPosition = targetPosition + 1 >= camPosition.Length ? 0 : targetPosition + 1;
        MoveTo(targetPosition);
    }

    public void DeActivateTarget()
    {
        if (targetPosition != 1) return;
        targetPosition = 0;
        MoveTo(0);
    }

    /// <summary>Travels to the stop given; the stop becomes the current one.</summary>
    public void GoTarget(int number)
    {
        if (number >= 0 && number < camPosition.Length) targetPosition = number;
        MoveTo(targetPosition);
    }

    public void SetTarget(Transform t) => target = t;

    void MoveTo(int stop)
    {
        // A new move replaces one under way, so two quick presses don't fight over the camera.
        StopCoroutine(move);
        move = StartCoroutine(Travel(camPosition[stop]));
    }

    IEnumerator Travel(Vector3 stop)
    {
        var start = transform.position;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.deltaTime * cameraMoveSpeed;
            transform.position = Vector3.Lerp(start, stop, MathF.Min(t, 1f));
            yield return null;
        }
        move = null;
    }
}
