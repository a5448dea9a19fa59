using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

// Saves the profile over and over in the given folder until it is killed. After every completed save it prints
// "gold N", so a watcher knows the newest value that must survive a hard kill.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Brimlode.SaveTorture <data directory> [max saves]");
    return 2;
}
long maxSaves = args.Length > 1 ? long.Parse(args[1]) : long.MaxValue;

// Warnings go to stderr so stdout carries only the lines the watcher reads.
Log.Sink = (_, message) => Console.Error.WriteLine(message);
Prefs.Current = new PreferenceStore(args[0]);
if (!Prefs.Current.Recovery.IsEmpty) Console.Error.WriteLine("store recovered: " + string.Join(", ", Prefs.Current.Recovery.keptAside));

var manager = new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
if (manager.TakeLoadNotice() is { } notice) Console.Error.WriteLine("profile notice: " + notice);
var data = manager.playerData;
Console.Out.WriteLine("start " + data.gold);
Console.Out.Flush();

var names = Enum.GetValues<ItemName>().Where(n => PlayerDataRepair.SlotOf(n) != null).ToArray();
for (long i = 0; i < maxSaves; i++)
{
    data.ChangeGold(1);
    if (i % 3 == 0)
    {
        var name = names[(int)(data.gold % names.Length)];
        data.AddItem(new MItem { itemName = name, itemType = PlayerDataRepair.SlotOf(name).Value, itemRarity = Rarity.Normal, itemLevel = 1 + (int)(i % 50) });
        // Keep the file about the same size so late saves cost what early ones do.
        if (data.inventoryData.listItem.Count > 40) data.inventoryData.listItem.RemoveAt(0);
    }
    manager.SaveData();
    Console.Out.WriteLine("gold " + data.gold);
    Console.Out.Flush();
}
return 0;
