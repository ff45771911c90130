using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Drops;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Drops;

/// <summary>
/// A headless battle with its root, pools and loot spawner over a long flat ground (its top at
/// y = 0), a hero tagged "Player" (a 1×2 box on the hero's layer, its body centre its middle) and
/// the picked-up drops heard on the bus. The coin split draws the number of pieces it is told.
/// </summary>
sealed class DropRig : IDisposable
{
    public UnitRig Units { get; } = new();
    public GameController Root { get; }
    public ItemDropController Drops { get; }
    public TestUnit Hero { get; }
    public List<ItemDropData> PickedUp { get; } = [];
    readonly FixedRandom random = new();

    public DropRig(GameMode mode = GameMode.Campaign, Difficulty difficulty = Difficulty.Normal)
    {
        GameData.mode = mode;
        GameData.currentStage = new StageData("1.1", difficulty);
        GameData.isAutoCollectCoin = false;
        GameController root = null!;
        ItemDropController drops = null!;
        Units.Build(() =>
        {
            root = new GameObject("GameController").AddComponent<GameController>();
            drops = new GameObject("ItemDropController").AddComponent<ItemDropController>();
            var ground = new GameObject("Ground") { layer = StaticValue.LAYER_GROUND };
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider2D>().size = new Vector2(400f, 1f);
        });
        Root = root;
        Drops = drops;
        Drops.random = new Rng(random);
        Hero = Units.Unit<TestUnit>("Hero", tag: StaticValue.TAG_PLAYER);
        Units.Build(() =>
        {
            Hero.gameObject.layer = Layers.Default.NameToLayer("Zidir");
            Rigidbody2D body = Hero.gameObject.AddComponent<Rigidbody2D>();
            body.gravityScale = 0f;
            body.freezeRotation = true;
            Hero.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1f, 2f);
        });
        PlaceHero(100f);
        Root.Player = Hero;
        Probe listener = null!;
        Units.Build(() => listener = new GameObject("Listener").AddComponent<Probe>());
        listener.Listen<ItemDropData>(EventID.GetItemDrop, (_, data) => PickedUp.Add(data));
        Units.Frame();
    }

    public PoolingController Pools => PoolingController.Instance;

    /// <summary>Stands the hero on the ground at x (his body centre 1 unit up).</summary>
    public void PlaceHero(float x) => Hero.transform.position = new Vector3(x, 1f, 0f);

    /// <summary>The coin split draws <paramref name="pieces"/> pieces from now on.</summary>
    public void DrawPieces(int pieces) => random.pieces = pieces;

    public void Spawn(ItemDropType type, float value, float x = 0f, float y = 0.5f) =>
        Drops.Spawn([new ItemDropData(type, value, 100f)], x, y, null);

    public static List<T> Active<T>() where T : BaseItemDrop => GameObject.FindAllActive<T>();

    public void Dispose() => Units.Dispose();

    /// <summary>Gives the number of coin pieces asked for (a draw from 2 to 4) and the middle of every other range.</summary>
    sealed class FixedRandom : Random
    {
        public int pieces = 3;

        public override int Next(int minValue, int maxValue) =>
            minValue == ItemDropController.MinCoinPieces && maxValue == ItemDropController.MaxCoinPieces + 1
                ? pieces
                : minValue + (maxValue - minValue) / 2;

        public override double NextDouble() => 0.5;
    }
}
