using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Combat.Drops;

/// <summary>
/// The templates of the three pick-ups: a small dynamic body with a solid collider on the default
/// layer (it lands on the ground and meets the hero, never another drop), the painted heart or coin, and for the gun
/// drop a glowing halo behind the gun's picture. Each is made inactive. Registered once per process.
/// </summary>
public static class ItemDropTemplates
{
    public const string PATH_ITEM_HEALTH = "Item Drop/item_drop_health";
    public const string PATH_ITEM_COIN = "Item Drop/item_drop_coin";
    public const string PATH_ITEM_GUN = "Item Drop/item_drop_gun";

    /// <summary>A coin piece is shown at this share of the icon's half metre.</summary>
    public const float CoinScale = 0.6f;
    public const float CoinRadius = 0.15f;
    public static readonly Vector2 HealthBox = new(0.45f, 0.4f);
    public static readonly Vector2 GunBox = new(0.8f, 0.5f);

    /// <summary>The contact group of every drop: drops never touch each other, so they lie side by side instead of piling up.</summary>
    public const int DropContactGroup = 1;

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        Templates.Register(PATH_ITEM_HEALTH, BuildHealth);
        Templates.Register(PATH_ITEM_COIN, BuildCoin);
        Templates.Register(PATH_ITEM_GUN, BuildGun);
        return true;
    }

    static GameObject BuildHealth()
    {
        GameObject obj = Body("Item Drop Health", ArtNames.Item(ItemIcon.BoosterHp));
        Solid<BoxCollider2D>(obj).size = HealthBox;
        obj.AddComponent<ItemDropHealth>();
        obj.SetActive(false);
        return obj;
    }

    static GameObject BuildCoin()
    {
        GameObject obj = Body("Item Drop Coin", ArtNames.Item(ItemIcon.Coin));
        obj.transform.localScale = new Vector3(CoinScale, CoinScale, 1f);
        Solid<CircleCollider2D>(obj).radius = CoinRadius / CoinScale;
        obj.AddComponent<ItemDropCoin>();
        obj.SetActive(false);
        return obj;
    }

    static GameObject BuildGun()
    {
        var obj = new GameObject("Item Drop Gun") { layer = StaticValue.LAYER_DEFAULT };
        SpriteRenderer glow = obj.AddComponent<SpriteRenderer>();
        glow.sprite = SpriteAtlas.Get(ArtNames.GunDropGlow);
        AddBody(obj);
        Solid<BoxCollider2D>(obj).size = GunBox;
        var picture = new GameObject("Gun Image");
        picture.transform.SetParent(obj.transform, false);
        SpriteRenderer image = picture.AddComponent<SpriteRenderer>();
        image.sortingOrder = glow.sortingOrder + 1;
        obj.AddComponent<ItemDropGun>().gunImage = image;
        obj.SetActive(false);
        return obj;
    }

    static GameObject Body(string name, string sprite)
    {
        var obj = new GameObject(name) { layer = StaticValue.LAYER_DEFAULT };
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(sprite);
        AddBody(obj);
        return obj;
    }

    static T Solid<T>(GameObject obj) where T : Collider2D, new()
    {
        T collider = obj.AddComponent<T>();
        collider.contactGroup = DropContactGroup;
        return collider;
    }

    static void AddBody(GameObject obj)
    {
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        body.freezeRotation = true;
    }
}
