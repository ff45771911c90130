/*
 * Builds the parts that set this hero kind apart and hangs them on his template object. Dress is
 * the entry point: it assigns the shared skill tree template, then makes two markers and a bomb as
 * inactive children of the hero. The tree is built once, on first use, and registered under its
 * path, while the markers and the bomb are made anew for each hero dressed. Zidir_0 later reads
 * the tree's fields by name to find out which skills apply.
 */
using System.Numerics;
using global::Zidir.Art;
using global::Zidir.Combat.Grenades;
using global::Zidir.Combat.Hero.Skills;
using global::Zidir.Engine.Core;
using global::Zidir.Engine.Physics;
using global::Zidir.Engine.Rendering;
using global::Zidir.Foundation;
using global::Zidir.Foundation.Tables;

namespace Zidir.Combat.Hero;

/// <summary>
/// What the hero kind adds to the hero's template: his skill tree's template "Skill Tree/zidir_0"
/// (one child per skill, in the skill table's id order), the rage and reflect-shield markers and
/// the hidden support bomb his air strike copies.
/// </summary>
public static class Zidir_0Templates
{
    public const string SkillTreePath = "Skill Tree/zidir_0";
    public const float BombColliderRadius = 0.18f;
    public const float BombGravityScale = 1f;

    /// <summary>
    /// Looks for a registered template first and builds one only when none is found, so a tree
    /// already registered under this path wins. Lazy keeps the result, so later heroes get the same
    /// template.
    /// </summary>
    static readonly Lazy<Template> skillTree = new(() => Templates.Find(SkillTreePath) ?? Templates.Register(SkillTreePath, BuildSkillTree));

    /// <summary>Fills the hero kind's template fields on the hero's template object.</summary>
    public static void Dress(Zidir_0 hero)
    {
        hero.skillTreePrefab = skillTree.Value;
        Transform root = hero.transform;
        hero.effectRage = Marker(root, "Rage", ArtNames.RageMarker, new Vector3(0f, 0.75f, 0f));
        hero.effectReflect = Marker(root, "Reflect", ArtNames.ReflectMarker, new Vector3(0f, 0.65f, 0f));
        hero.bombPrefab = BuildBomb(root);
    }

    /// <summary>
    /// Each skill is reachable in two ways, by its named field and by its place in the skills
    /// array, so a new skill has to be added to both.
    /// </summary>
    static GameObject BuildSkillTree()
    {
        var obj = new GameObject("Skill Tree Zidir_0");
        SkillTreeZidir_0 tree = obj.AddComponent<SkillTreeZidir_0>();
        tree.increaseMeleeWeaponDamage = Skill<S_IncreaseMeleeWeaponDamage>(obj, 0);
        tree.increaseNormalGunDamage = Skill<S_IncreaseNormalGunDamage>(obj, 1);
        tree.increaseSpecialGunDamage = Skill<S_IncreaseSpecialGunDamage>(obj, 2);
        tree.grenadeStun = Skill<S_GrenadeStun>(obj, 3);
        tree.increaseDamageUnitMuchHP = Skill<S_IncreaseDamageToUnitMuchHP>(obj, 4);
        // Skills 5, 11 and 17 are marked Active; the others take the Passive default of Skill.
        tree.activeBomb = Skill<S_ActiveBomb>(obj, 5, SkillType.Active);
        tree.increaseImmortalDuration = Skill<S_IncreaseImmortalDuration>(obj, 6);
        tree.increaseHP = Skill<S_IncreaseHP>(obj, 7);
        tree.evade = Skill<S_Evade>(obj, 8);
        tree.reduceDamageTaken = Skill<S_ReduceTakenDamage>(obj, 9);
        tree.recoverAtLowHP = Skill<S_RecoverAtLowHP>(obj, 10);
        tree.createReflectShield = Skill<S_CreateReflectShield>(obj, 11, SkillType.Active);
        tree.bonusCoin = Skill<S_BonusCoinCollect>(obj, 12);
        tree.bonusExp = Skill<S_BonusExp>(obj, 13);
        tree.increaseSpeed = Skill<S_IncreaseSpeed>(obj, 14);
        tree.bonusItemHealthValue = Skill<S_BonusItemHealthValue>(obj, 15);
        tree.decreaseCooldownGrenade = Skill<S_DecreaseCooldownGrenade>(obj, 16);
        tree.rage = Skill<S_Rage>(obj, 17, SkillType.Active);
        // The order must follow the ids given above, so that a skill's index equals its id:
        // skills[5] is activeBomb, which was made with id 5.
        tree.skills =
        [
            tree.increaseMeleeWeaponDamage, tree.increaseNormalGunDamage, tree.increaseSpecialGunDamage, tree.grenadeStun,
            tree.increaseDamageUnitMuchHP, tree.activeBomb, tree.increaseImmortalDuration, tree.increaseHP, tree.evade,
            tree.reduceDamageTaken, tree.recoverAtLowHP, tree.createReflectShield, tree.bonusCoin, tree.bonusExp,
            tree.increaseSpeed, tree.bonusItemHealthValue, tree.decreaseCooldownGrenade, tree.rage,
        ];
        return obj;
    }

    /// <summary>
    /// Puts the skill on a child object of its own, named after its type, and sets the id and type
    /// that the component cannot know by itself.
    /// </summary>
    static T Skill<T>(GameObject tree, int id, SkillType type = SkillType.Passive) where T : BaseSkill, new()
    {
        var obj = new GameObject(typeof(T).Name);
        obj.transform.SetParent(tree.transform, false);
        T skill = obj.AddComponent<T>();
        skill.id = id;
        skill.type = type;
        return skill;
    }

    /// <summary>The support bomb the strike copies: a falling trigger on the hero's bullet layer that hurts enemy bodies; kept hidden under the hero.</summary>
    static BombSupportSkill BuildBomb(Transform parent)
    {
        var obj = new GameObject("Bomb Support Skill") { layer = StaticValue.LAYER_BULLET_ZIDIR };
        obj.transform.SetParent(parent, false);
        obj.AddComponent<Rigidbody2D>().gravityScale = BombGravityScale;
        CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
        circle.radius = BombColliderRadius;
        // As a trigger the bomb reports overlaps without being pushed back by what it touches.
        circle.isTrigger = true;
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.SupportBomb);
        BombSupportSkill bomb = obj.AddComponent<BombSupportSkill>();
        // A layer mask has one bit per layer, so the layer number is shifted into place: layer 3
        // would give 8. Assigning the bare number would select other layers.
        bomb.layerVictim = 1 << StaticValue.LAYER_BODY_ENEMY;
        // It starts above the view's top edge and falls into it.
        bomb.isDeactiveWhenOutScreen = false;
        // Left active, the template itself would drop away from the hero under its own gravity; a
        // copy has to be switched on before it falls.
        obj.SetActive(false);
        return bomb;
    }

    /// <summary>
    /// The position is local to the hero, so the marker follows him. It starts hidden, and
    /// Zidir_0.Renew hides it again on each renewal.
    /// </summary>
    static GameObject Marker(Transform parent, string name, string sprite, Vector3 localPosition)
    {
        var marker = new GameObject(name);
        marker.transform.SetParent(parent, false);
        marker.transform.localPosition = localPosition;
        marker.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(sprite);
        marker.SetActive(false);
        return marker;
    }
}
