/*
 * Pins down which objects the static lookups return, by name, by tag and by component type. The
 * scene places an object under an inactive parent, an inactive object and a disabled component
 * ahead of two eligible ones. A lookup that failed to skip them would therefore return the wrong
 * object first. No frame is run; the lookups work on the scene as loaded.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Core;

public class FindTests
{
    sealed class Marker : Behaviour;

    [Fact]
    public void OnlyActiveObjectsAreFoundInCreationOrder()
    {
        using var host = new HeadlessHost();
        Marker hidden = null!, disabled = null!, nested = null!, first = null!, second = null!;
        host.Load("S", _ =>
        {
            var inactiveParent = new GameObject("Folder");
            nested = new GameObject("Target").AddComponent<Marker>();
            nested.tag = "Enemy";
            // This object stays active itself; only its parent is switched off, so the lookups
            // must take the whole parent chain into account.
            nested.transform.SetParent(inactiveParent.transform);
            inactiveParent.SetActive(false);

            hidden = new GameObject("Target").AddComponent<Marker>();
            hidden.tag = "Enemy";
            hidden.gameObject.SetActive(false);

            disabled = new GameObject("Disabled").AddComponent<Marker>();
            // The object remains active and only the component is off, which is enough to hide it
            // from the searches by type.
            disabled.enabled = false;

            first = new GameObject("Target").AddComponent<Marker>();
            first.tag = "Enemy";
            second = new GameObject("Target").AddComponent<Marker>();
            second.tag = "Enemy";
        });
        // The lookups are static and take no engine argument, so this host's engine is made
        // current for the rest of the test.
        using var _ = host.Engine.MakeCurrent();

        Assert.Same(first.gameObject, GameObject.Find("Target"));
        Assert.Same(first.gameObject, GameObject.FindWithTag("Enemy"));
        Assert.Equal([first.gameObject, second.gameObject], GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.Same(first, EngineObject.FindObjectOfType<Marker>());
        Assert.Equal([first, second], EngineObject.FindObjectsOfType<Marker>());

        // With the first match inactive, the next in creation order takes its place at once,
        // without a frame in between.
        first.gameObject.SetActive(false);
        Assert.Same(second, EngineObject.FindObjectOfType<Marker>());
        Assert.Same(second.gameObject, GameObject.Find("Target"));
        Assert.Null(GameObject.Find("Folder"));
        Assert.Null(GameObject.FindWithTag("Player"));
    }
}
