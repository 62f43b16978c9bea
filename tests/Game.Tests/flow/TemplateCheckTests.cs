/*
 * Checks that TemplateCheck.Verified hands back the object it was given when the required fields
 * are set, and otherwise throws with a message giving the object's path, the component and the
 * field. Each case takes a fully wired component, makes one change and states the message, or null
 * for no error.
 */
using Hushfall.Content.Scene;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

public class TemplateCheckTests
{
    /// <summary>
    /// The nullable marks are what tell the fields apart: null is accepted in optional and inside
    /// gaps, but not in target or inside parts.
    /// </summary>
    public sealed class Wired : Behaviour
    {
        public GameObject target = null!;
        public GameObject? optional;
        public List<GameObject> parts = new();
        public List<GameObject?> gaps = new();
        public Map[] chapters = [];
    }

    /// <summary>
    /// The list parts already holds the root when a change runs, so the null added to it is
    /// reported at index 1.
    /// </summary>
    public static TheoryData<string, Action<Wired>, string?> Cases => new()
    {
        { "everything set", _ => { }, null },
        { "an optional field left empty", w => w.optional = null, null },
        { "a list of optional entries with a gap", w => w.gaps.Add(null), null },
        { "a required field left empty", w => w.target = null!, "Root/Inactive child (Wired).target is not set" },
        { "a gap in a list of required entries", w => w.parts.Add(null!), "Root/Inactive child (Wired).parts[1] is not set" },
        { "a record without its template", w => w.chapters[0].mapTemplate = null!, "Root/Inactive child (Wired).chapters[0].mapTemplate is not set" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnUnsetRequiredFieldFailsWithTheObjectsPathAndTheFieldsName(string _, Action<Wired> change, string? error)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var child = new GameObject("Inactive child");
        child.transform.SetParent(root.transform, false);
        // Switched off so the check has to look into inactive objects too.
        child.SetActive(false);
        var wired = child.AddComponent<Wired>();
        wired.target = root;
        wired.parts.Add(root);
        wired.chapters = [new Map { mapTemplate = new Template("Chapter", () => new GameObject()) }];
        change(wired);

        if (error == null) Assert.Same(root, TemplateCheck.Verified(root));
        else Assert.Equal(error, Assert.Throws<MissingContentException>(() => TemplateCheck.Verified(root)).Message);
    }
}
