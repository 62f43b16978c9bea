namespace Hushfall.Game;

/// A paper note: used like any item, its designer fields say what it reveals.
public class ShowPaper : Items
{
}
