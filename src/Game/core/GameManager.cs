using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The chapter catalogue and the toy records; two debug keys.
public class GameManager : Behaviour
{
    public static GameManager ins = null!;

    public Map[] map = Array.Empty<Map>();
    public SaveItemFutile[] dataItemFutile = Array.Empty<SaveItemFutile>();

    public static string applicationVersion = "1.0";

    protected override void Awake() => ins = this;

    protected override void Start() => Application.targetFrameRate = 60;

    protected override void Update()
    {
        if (DebugKeys.Down(Key.K)) Prefs.LEVEL = Prefs.LEVEL + 1;
        if (DebugKeys.Down(Key.C)) Log.Write(applicationVersion);
    }

    /// A toy of kind `number` was picked up.
    public void ItemFutile(int number)
    {
        Prefs.SAVE_TOYS = Prefs.SAVE_TOYS + 1;
        dataItemFutile[number].number += 1;
        UIManager.ins.gamePlay.ControlItemFutileFly(number);
        var mc = GameController.ins.mapController;
        if (mc != null && mc.toys != null && Prefs.SAVE_TOYS < mc.toysMax)
        {
            var label = mc.toys.GetComponent<TextLabel3D>();
            if (label != null) label.text = Prefs.SAVE_TOYS + "/" + mc.toysMax + "Toys";
        }
    }

    public void UpdateItemFutile()
    {
        var copies = GameController.ins.itemFutiles;
        for (int i = 0; i < dataItemFutile.Length; i++) copies[i].number = dataItemFutile[i].number;
    }
}
