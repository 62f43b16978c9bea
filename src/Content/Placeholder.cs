namespace Hushfall.Content;
