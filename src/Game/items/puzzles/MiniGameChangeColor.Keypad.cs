using System.Collections;
using System.Text;
using Hushfall.Engine;

namespace Hushfall.Game.Puzzles;

// The code keypad: each key types its `id` into the chapter's code buffer and shows its colour on
// the display, newest in slot 0; the fourth key checks the code.
public sealed partial class MiniGameChangeColor
{
    public const string WrongText = "WRONG";
    public const string PassText = "PASS";
    public const string ImportText = "IMPORT";
    private const string PressSound = "PressPassword";
    private const string WrongSound = "WrongCheckLamp";
    private const string RightSound = "CorrectCheckLamp";
    private const string OpenSound = "OpenDoor";
    private const char Unset = '-';

    private static readonly WaitForSeconds CheckDelay = new(0.5f);
    private static readonly WaitForSeconds WrongHold = new(2f);
    private static readonly WaitForSeconds OpenDelay = new(0.5f);

    /// Display slots, newest key in slot 0.
    public MeshRenderer[] meshChangeCode = Array.Empty<MeshRenderer>();
    public TextLabel3D? textMeshCode;
    public string textCode = "1 9 0 6";
    public string codecheck = "";

    public override void MiniGameChooseTrueColor() => StartCoroutine(IEImportCode());

    private IEnumerator IEImportCode()
    {
        Sound(PressSound);
        var chapter = MapController.ins!;
        var code = chapter.miniGames[0].numberCode;
        int c = chapter.countMiniGame;
        // A code is being checked: the keys are off, but a press in the same frame still lands here.
        if (c >= code.Length) yield break;
        code[c] = id;
        codecheck = CodeText(code, c + 1);
        Message("", Color.white);
        meshChangeCode[c].gameObject.SetActive(true);
        for (int i = c; i > 0; i--) meshChangeCode[i].sharedMaterial = meshChangeCode[i - 1].sharedMaterial;
        if (changeColorElevator != null) meshChangeCode[0].sharedMaterial = changeColorElevator.sharedMaterial;
        chapter.countMiniGame = c + 1;
        if (c + 1 < code.Length) yield break;

        bool right = codecheck == textCode;
        SetKeys(false);
        yield return CheckDelay;
        HideDisplay();
        if (!right)
        {
            Message(WrongText, Color.red);
            Sound(WrongSound);
            yield return WrongHold;
            SetKeys(true);
            Message(ImportText, Color.white);
            chapter.countMiniGame = 0;
            yield break;
        }
        Sound(RightSound);
        Message(PassText, Color.green);
        Sound(OpenSound);
        setAciveObj?.SetActive(true);
        yield return OpenDelay;
        chapter.MovePosition(0);
        chapter.countMiniGame = 0;
    }

    /// The first `typed` numbers of the buffer, right-aligned behind a dash for each one missing.
    private static string CodeText(int[] code, int typed)
    {
        var text = new StringBuilder();
        for (int i = typed; i < code.Length; i++) text.Append(Unset).Append(' ');
        for (int i = 0; i < typed; i++)
        {
            if (i > 0) text.Append(' ');
            text.Append(code[i]);
        }
        return text.ToString();
    }

    private void Message(string text, Color colour)
    {
        if (textMeshCode == null) return;
        textMeshCode.text = text;
        textMeshCode.color = colour;
    }

    private void HideDisplay()
    {
        foreach (var slot in meshChangeCode) slot.gameObject.SetActive(false);
    }

    // While a code is being checked no key takes a press.
    private void SetKeys(bool on)
    {
        foreach (var key in setActiveCondition)
        {
            var box = key.GetComponent<BoxCollider>();
            if (box != null) box.enabled = on;
        }
    }
}
