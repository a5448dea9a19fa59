using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>
/// The hero as the home screens show it, wearing the worn weapon, wing and mask over the wing's aura. Each slot
/// has six looks: 0 without an item (nothing drawn), 1 to 5 the slot's five items. Shields are not drawn.
/// </summary>
public sealed class PlayerAvatar : Component
{
    public readonly List<GameObject> listWeapon = new(), listWing = new(), listMask = new();
    public MagicWaveController magicWave;

    /// <summary>The aura of each wing, Wing1 to Wing5.</summary>
    static readonly string[] auraColours = { "#F2F4F8", "#B45CF2", "#3FF2E0", "#FF7A1A", "#3BC45E" };

    public override void Start() => UpdatePlayerAvatar();

    public void UpdatePlayerAvatar()
    {
        var inventory = PlayerDataManager.Instance.playerData.inventoryData;
        int wing = AvatarLook.WornLook(inventory, ItemType.Wing);
        Wear(listWeapon, AvatarLook.WornLook(inventory, ItemType.Weapon));
        Wear(listWing, wing);
        Wear(listMask, AvatarLook.WornLook(inventory, ItemType.Mask));
        magicWave?.UpdateUI(wing);
    }

    static void Wear(List<GameObject> looks, int look)
    {
        for (int i = 0; i < looks.Count; i++) looks[i].SetActive(i == look);
    }

    /// <summary>An avatar <paramref name="size"/> units square; the aura reaches a little beyond it.</summary>
    public static PlayerAvatar Build(Component parent, string name, float size)
    {
        var holder = UIBuilder.Empty(parent, name).Size(size, size);
        var avatar = holder.AddComponent<PlayerAvatar>();
        var aura = UIBuilder.Empty(holder, "MagicWave");
        avatar.magicWave = aura.AddComponent<MagicWaveController>();
        avatar.magicWave.listMagicWave.Add(UIBuilder.Empty(aura, "Aura0").gameObject);
        foreach (string colour in auraColours)
        {
            var glow = Part(aura, "Aura" + avatar.magicWave.listMagicWave.Count, EquipmentLooks.Aura, new Vector2(0.5f, 0.55f), 1.35f * size);
            glow.color = Color.FromHex(colour);
            avatar.magicWave.listMagicWave.Add(glow.gameObject);
        }
        Looks(holder, avatar.listWing, ItemType.Wing, new Vector2(0.5f, 0.5f), 0.95f * size);
        Part(holder, "Hero", BattleLooks.Hero, new Vector2(0.5f, 0.5f), size);
        Looks(holder, avatar.listMask, ItemType.Mask, new Vector2(0.5f, 0.1f), 0.56f * size);
        Looks(holder, avatar.listWeapon, ItemType.Weapon, new Vector2(0.86f, 0.56f), 0.56f * size);
        return avatar;
    }

    /// <summary>Look 0 (an empty object) and the slot's five item pictures, all centred on one point.</summary>
    static void Looks(UIRect holder, List<GameObject> looks, ItemType slot, Vector2 centre, float size)
    {
        looks.Add(UIBuilder.Empty(holder, slot + "0").gameObject);
        for (int n = 1; n <= 5; n++) looks.Add(Part(holder, slot.ToString() + n, ItemLooks.SpriteName(slot, n), centre, size).gameObject);
    }

    static Image Part(UIRect holder, string name, string sprite, Vector2 centre, float size)
    {
        var image = UIBuilder.Image(holder, name, sprite).Anchor(centre).Pivot(new Vector2(0.5f, 0.5f)).Size(size, size);
        image.raycastTarget = false;
        image.preserveAspect = true;
        return image;
    }
}
