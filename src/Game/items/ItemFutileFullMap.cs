namespace Hushfall.Game;

/// A door item placed in full-map toy rooms; it opens exactly as any other door.
public class ItemFutileFullMap : Items
{
}
