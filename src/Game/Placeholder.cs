namespace Hushfall.Game;
