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

    protected override void Awake()
    {
        ins = this;
        LoadToys();
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null!;
    }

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
        StoreToys();
        UIManager.ins.gamePlay.ControlItemFutileFly(number);
        var mc = GameController.ins.mapController;
        if (mc != null && mc.toys != null && Prefs.SAVE_TOYS < mc.toysMax)
        {
            var label = mc.toys.GetComponent<TextLabel3D>();
            if (label != null) label.text = Prefs.SAVE_TOYS + "/" + mc.toysMax + "Toys";
        }
    }

    /// Keeps the toy counts per kind with the stored total, so a relaunch shows what the doors spend.
    public void StoreToys()
    {
        for (int i = 0; i < dataItemFutile.Length; i++) Prefs.SetToysOfKind(i, dataItemFutile[i].number);
    }

    // Counts that do not add up to the stored total (a file from before they were kept, or a hand
    // edit) are dealt out again from the total, two of a kind at a time in order, as a door grants them.
    private void LoadToys()
    {
        if (dataItemFutile.Length == 0) return;
        int total = Prefs.SAVE_TOYS, sum = 0;
        for (int i = 0; i < dataItemFutile.Length; i++) sum += dataItemFutile[i].number = Prefs.ToysOfKind(i);
        if (sum == total) return;
        foreach (var kind in dataItemFutile) kind.number = 0;
        for (int left = total, j = 0; left > 0; j = (j + 1) % dataItemFutile.Length, left -= Math.Min(2, left))
            dataItemFutile[j].number += Math.Min(2, left);
        StoreToys();
    }

    public void UpdateItemFutile()
    {
        var copies = GameController.ins.itemFutiles;
        for (int i = 0; i < dataItemFutile.Length; i++) copies[i].number = dataItemFutile[i].number;
    }
}
