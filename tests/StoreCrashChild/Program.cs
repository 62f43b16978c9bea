using Hushfall.Engine.Diagnostics;
using Hushfall.Engine.Storage;

// Saves a rising counter as fast as it can and prints each value once Save has returned, so the
// durability test can kill this process at any moment and know what must have reached the disk.
// Usage: StoreCrashChild <prefs file>

// Stdout carries only confirmed counter values.
Log.EchoToConsole = false;

const string Counter = "counter";
// Padding makes every save a few kilobytes, so a write that isn't atomic has room to be cut short.
const int PaddingKeys = 200;

var store = new KeyValueStore(args[0]);
for (int i = 0; i < PaddingKeys; i++)
    store.SetFloat($"padding {i}", i / 7f);

int counter = store.GetInt(Counter);
while (true)
{
    counter++;
    store.SetInt(Counter, counter);
    store.Save();
    Console.WriteLine(counter);
}
