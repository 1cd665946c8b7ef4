using System.Reflection;
using System.Runtime.CompilerServices;
using Emberband.AppFramework;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path.PrefabEntity;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Builds the templates of units and of all that their skills can show, which also has their art prepared. Done behind
/// the loading view, it spares the fight a hitch at each first appearance.
/// </summary>
sealed class BattleWarmUp
{
    /// <summary>What any fight may show, whoever is in it.</summary>
    static readonly string[] CommonFolders = ["BuffEffect", "Drop", "Food", "Head", "Item", "Marks"];

    static readonly string[] CommonEffects = ["Effect*", "Spine*", "Warning*"];

    /// <summary>A wave brings several monsters at once: this many of each kind are copied ahead, to be taken as they come.</summary>
    const int ReadyMonstersOfAKind = 3;

    /// <summary>The heads over them, which all kinds share but for bosses.</summary>
    const int ReadyHeads = 10;

    /// <summary>The pool keeps what was picked up, so only the first drop of each kind of pick-up would need a copy made.</summary>
    const int ReadyPickUps = 1;

    /// <summary>
    /// What is copied afresh at each use and let go after, as a buff's art on each unit that it lands on or a monster's
    /// warning of its cast, has a few copies made ahead.
    /// </summary>
    const int ReadyUnpooled = 2;

    /// <summary>
    /// The rows of a shared page that a fight's pictures are given behind its loading view. Some 1,200 rows' worth are
    /// shown within any half minute of a heavy fight, a picture shown a little smaller is drawn from the raster it has,
    /// but rasters of every size come and go, and a page that gives up those long unshown is left with holes too small
    /// for the larger: a page that grows in the fight holds both textures at once as it does, and the larger after. A
    /// square held five minutes of the benchmark's heavy fight without growing, some 1,900 of its rows reached.
    /// </summary>
    const int PictureRows = 2048;

    readonly HashSet<GameDataRowBase> seen = [];

    /// <summary>Without a window nobody sees a hitch, and a template that is never shown need never be built.</summary>
    static bool IsWorthwhile => ArtLibrary.IsShown;

    public static void ForMonsters(IEnumerable<int> ids)
    {
        if (IsWorthwhile)
            new BattleWarmUp().AddMonsters(ids);
    }

    public static void ForTeam(IEnumerable<HeroModel> team)
    {
        if (!IsWorthwhile)
            return;

        new BattleWarmUp().AddSkills(team.SelectMany(hero => hero.SkillID.Append(hero.RoleTable.Skill)));
        foreach (var file in CommonFolders.SelectMany(folder => AssetFiles.List($"Entities/{folder}")))
            Log.Guard(() => Template.Load(file[..^Template.Extension.Length]));
        foreach (var file in AssetFiles.List("Entities/BuffEffect"))
            Load(BuffEffectEntityPath, Path.GetFileNameWithoutExtension(file))?.KeepReady(ReadyUnpooled);
        foreach (var file in AssetFiles.List("Entities/Effect", "Warning*"))
            Load(EffectEntityPath, Path.GetFileNameWithoutExtension(file))?.KeepReady(ReadyUnpooled);

        // Unlike the rest, these are sure to be shown, by whoever is in the fight.
        foreach (var file in CommonEffects.SelectMany(pattern => AssetFiles.List("Entities/Effect", pattern)))
            Log.Guard(() => PaintAhead(Template.Load(file[..^Template.Extension.Length])));
        ParseFightTables();
        ReadDropPictures();
        CompileQueues();
        CompileCollections();
        CallAhead();
        Log.Guard(() => PrepareFightCode());
        // An achievement may be finished at any blow, and its tip's form would be read in that frame.
        ClientEntry.Resource.Load(Const.Path.PrefabUI.UIAchievementTips + AssetNames.TemplateExtension);
        TextLayout.PrepareFonts();
        // A pick-up's outline or a cast's sector may first show at any blow. What burns away asks for its own effect as
        // the level sets it out; the guide's hole, seldom shown in a fight, is compiled where it first shows, as on
        // every other screen.
        Stage.PrepareEffects(Effects.Outline | Effects.Sector);
        // A fight shows more pictures than any screen; drawn from one texture, they need no switch between draw calls.
        Stage.MakeRoomForPictures(PictureRows);
    }

    /// <summary>The tables that a fight first reads at an arrival, a kill, a drop or a box, each of which would stall that frame.</summary>
    static void ParseFightTables()
    {
        Utils.Table.LoadAll<DRElement>().ParseAhead();
        Utils.Table.LoadAll<DRSoulingTrait>().ParseAhead();
        Utils.Table.LoadAll<DRMagicScrollSkill>().ParseAhead();
        Utils.Table.LoadAll<DRDrop>().ParseAhead();
        Utils.Table.LoadAll<DRItems>().ParseAhead();
        Utils.Table.LoadAll<DRTreasureBox>().ParseAhead();
    }

    /// <summary>
    /// Runs the framework's priority queues that a fight keeps, which are compiled at their first use: the sounds' ends
    /// at the first blows, and the path finder's corners at the first way round an obstacle, which may be at any moment.
    /// Every queue of a class over a float runs the code of the corners' queue.
    /// </summary>
    static void CompileQueues()
    {
        RunQueue(new PriorityQueue<int, float>(), index => index);
        RunQueue(new PriorityQueue<object, float>(), _ => new object());
    }

    /// <summary>
    /// Calls once what a fight first runs some seconds in, whatever the level: the sweep of the fallen out of the lists
    /// of who is near, and a coloured word and the check of a text's last line, which the guide's first words come to
    /// as they are typed. The runtime optimises the fight's code only once two seconds pass in which nothing runs for
    /// the first time, so these would put that off into the seconds where the player first stands and looks.
    /// </summary>
    static void CallAhead()
    {
        Utils.Collections.ListRemoveNull(new List<SceneObject> { null! });
        TextLayout.Measure("<color=#ffffff>-</color>\n-", new TextStyle());
    }

    /// <summary>
    /// The fight's own classes whose code first runs some seconds in: the units and their heads, skills, buffs, effects
    /// and warnings, what a death drops and leaves, what the leader picks up, the bubbles, the band spread round what
    /// stands in its way, and the battle with its screen. The fight's other classes, made ready too, would cost the
    /// memory of the many that a level never shows.
    /// </summary>
    static readonly Type[] FirstRunInTheFight =
    [
        typeof(Battle),
        typeof(ActorBase),
        typeof(Combatant),
        typeof(Monster),
        typeof(MonsterMove),
        typeof(Role),
        typeof(BaseBattleData),
        typeof(ActorEntity),
        typeof(ActorHurtCollider),
        typeof(BaseHeadContrl),
        typeof(BaseHeadHp),
        typeof(BaseHeadText),
        typeof(HeadPart),
        typeof(HeadElement),
        typeof(HeadGauge),
        typeof(HeadMarks),
        typeof(HeadPool),
        typeof(HeadSpacing),
        typeof(BubblePlace),
        typeof(Skill),
        typeof(SkillLaunch),
        typeof(DisplacementSkill),
        typeof(PassiveSkill),
        typeof(SkillTrapEffect),
        typeof(Buff),
        typeof(BuffData),
        typeof(AttributeEffect),
        typeof(Effect),
        typeof(RangeDetect),
        typeof(ChargeWarning),
        typeof(RectWarning),
        typeof(RotationObject),
        typeof(BandFraming),
        typeof(LeaderPoint),
        typeof(SceneCreatorPoint),
        typeof(DropGold),
        typeof(ItemEntity),
        typeof(SceneItemHead),
        typeof(SceneTweenObject),
        typeof(OffTheLeader),
        typeof(CoverFade),
        typeof(LevelModel),
        typeof(Tombstone),
        typeof(BandSpread),
    ];

    /// <summary>
    /// What a fight shares with the rest of the game and first runs at its first kill, drop, pick-up, bubble or
    /// tombstone: the prayer box's count, the pocket and the save that a pick-up fills, the achievements and the guide
    /// that they are checked against, the screens' notices and lists, the entities and pools, the tweens, the parts of
    /// the scene and of the heads that an arrival copies or a death lets go, and the bodies that it takes out of the world.
    /// </summary>
    static readonly Type[] SharedWithTheFight =
    [
        typeof(GlobalComponent),
        typeof(SaveData),
        typeof(GameData),
        typeof(DropRolls),
        typeof(Utils),
        typeof(UISpine),
        typeof(ScrollListAdapter),
        typeof(KeepClear),
        typeof(GlobalDataChangeCalls),
        typeof(UIBase),
        typeof(LogicUIBase),
        typeof(SceneBase),
        typeof(LogicEntityBase),
        typeof(CallbackQueue),
        typeof(SceneObjectPoolComponent),
        typeof(EntityComponent),
        typeof(EntityLogic),
        typeof(PlayerFormat),
        typeof(ObjectTweens),
        typeof(SceneObject),
        typeof(Behaviour),
        typeof(DelayedCall),
        typeof(Widget),
        typeof(Graphic),
        typeof(Image),
        typeof(Text),
        typeof(Slider),
        typeof(ScrollBar),
        typeof(Material),
        typeof(Maths),
        typeof(Easing),
        typeof(DrawList),
        typeof(nkast.Aether.Physics2D.Dynamics.World),
        typeof(nkast.Aether.Physics2D.Dynamics.Body),
        typeof(nkast.Aether.Physics2D.Dynamics.Fixture),
        typeof(Animator),
        typeof(Puppet),
        typeof(Camera),
    ];

    /// <summary>
    /// The runtime optimises the fight's code only once two seconds pass in which nothing runs for the first time, and
    /// the code compiled ahead that a first kill, drop, pick-up, bubble or tombstone runs would put that off again and
    /// again, into the seconds where the fight runs slowest. A method made ready counts as run, without running, so the
    /// methods of those classes, and of the classes nested in them, are made ready here, and no part of the fight is
    /// played. A generic one, made over the fight's own types, is left to its first call.
    /// </summary>
    /// <returns>How many were made ready.</returns>
    internal static int PrepareFightCode()
    {
        var methods = FirstRunInTheFight
            .Concat(SharedWithTheFight)
            .Concat(Battle.HudClasses)
            .Concat(HookClasses())
            .Concat(NavMap.WayFindingClasses)
            .SelectMany(WithNested)
            .Where(type => !type.ContainsGenericParameters && !type.IsInterface && !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(CodeOf);
        var prepared = 0;
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            prepared++;
        }
        return prepared;

        static IEnumerable<Type> WithNested(Type type) =>
            type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(WithNested).Prepend(type);
    }

    /// <summary>
    /// The guide and the achievements stand above the fight, which knows them only by their hooks; their classes are
    /// those of what fills the hooks.
    /// </summary>
    static IEnumerable<Type> HookClasses() =>
        new object?[] { ClientEntry.FindGuide(), ClientEntry.FindAchievements() }
            .OfType<object>()
            .Select(hook => hook.GetType());

    /// <summary>The methods and constructors that the type itself compiles, leaving out what the runtime implements.</summary>
    static IEnumerable<MethodBase> CodeOf(Type type)
    {
        const BindingFlags Declared =
            BindingFlags.DeclaredOnly
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Instance
            | BindingFlags.Static;
        return type.GetMethods(Declared)
            .Concat<MethodBase>(type.GetConstructors(Declared))
            .Where(method =>
                !method.IsAbstract
                && !method.ContainsGenericParameters
                && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
                && (
                    method.MethodImplementationFlags
                    & (MethodImplAttributes.CodeTypeMask | MethodImplAttributes.InternalCall)
                ) == 0
            );
    }

    /// <summary>
    /// Runs the framework's collections over the values that a fight first uses some seconds in, each compiled at its
    /// first use: the toasts of achievements by their type, a buff's burst over its table of shares, the ends of a
    /// crowded unit's contacts in the order that they began, a number's flight let go, and a bubble kept clear of what is
    /// in its way. Each of those, met in the fight, puts off by two seconds more the runtime's optimising of all the
    /// fight's code, which runs slower until then.
    /// </summary>
    static void CompileCollections()
    {
        var lastToasts = new Dictionary<int, long> { [1] = 1 };
        lastToasts[1] = lastToasts.TryGetValue(1, out var last) ? last + 1 : 0;

        // An empty dictionary hands out an enumerator of its own.
        Dictionary<int, float>[] tables =
        [
            [],
            new() { [1] = 1, [2] = 0 },
        ];
        // And the list that comes of it, filtered again and gone through.
        foreach (var shares in tables)
        {
            var positive = shares.Where(share => share.Value > 0).ToList();
            foreach (var _ in positive.Where(share => share.Key > 0)) { }
            foreach (var _ in positive) { }
        }

        // Long enough to be partitioned, not only sorted by insertion.
        const int Ending = 40;
        var ending = new (long, int)[Ending];
        for (var i = 0; i < Ending; i++)
            ending[i] = (i * 7 % Ending, i);
        ((Span<(long, int)>)ending).Sort();

        new NumberFlight[2]
            .AsSpan(1, 1)
            .Clear();

        var looks = new List<(object, float)>();
        looks.Add((ending, 1));
        var biases = 0f;
        foreach (var (_, bias) in looks)
            biases += bias;
        looks.Add((looks, biases));
        List<Rect> inTheWay = [];
        if (Kept(inTheWay) is (true, var kept))
            inTheWay.Insert(0, kept);
        List<(int, object)> lines = [(0, looks), (1, inTheWay)];
        lines.RemoveAt(0);

        static (bool, Rect) Kept(List<Rect> rects) => (rects.Count == 0, new Rect(0, 0, 1, 1));
    }

    /// <summary>Enough items to grow it, and to move them both up and down its heap, taken off in each way that the fight does.</summary>
    static void RunQueue<T>(PriorityQueue<T, float> queue, Func<int, T> item)
    {
        const int Items = 9;
        for (var index = 0; index < Items; index++)
            queue.Enqueue(item(index), index * 5 % Items);
        while (queue.TryPeek(out _, out var priority) && priority < Items / 2)
            queue.Dequeue();
        while (queue.TryDequeue(out _, out _)) { }
        queue.Clear();
    }

    /// <summary>
    /// Reads each art folder that dropped items take their pictures from: the first picture looked up reads its whole
    /// folder, which at the first drop would stall that frame.
    /// </summary>
    static void ReadDropPictures()
    {
        var pictures = ClientEntry.TableReferenceResourceLoader;
        var folders = Utils
            .Table.LoadAll<DRItems>()
            .Where(item => item.ResImg.Length > 0)
            .Select(item => pictures.GetResourcePath(item, nameof(DRItems.ResImg)))
            .OfType<string>()
            .DistinctBy(Path.GetDirectoryName);
        foreach (var picture in folders)
            ClientEntry.Resource.Exists(picture);
    }

    static Template? Load(string folder, string name) =>
        ClientEntry.Resource.Load($"{folder}/{name}{AssetNames.TemplateExtension}") as Template;

    /// <returns>The templates that there were.</returns>
    static List<Template> Build(string folder, params string[] names)
    {
        List<Template> built =
        [
            .. names.Where(name => name.Length > 0).Select(name => Load(folder, name)).OfType<Template>(),
        ];
        built.ForEach(PaintAhead);
        return built;
    }

    /// <summary>Its pictures are painted too, as the battle's camera shows them, so that a first blow never waits.</summary>
    static void PaintAhead(Template template)
    {
        if (Camera.Main is not { } camera)
            return;

        if (template.Prototype.Get<ChargeWarning>() is { } warning)
            warning.PaintAhead(camera);
        else
            Stage.PaintAhead(template.Prototype, camera);
    }

    void AddMonsters(IEnumerable<int> ids) => Each<DRMonster>(ids, Add);

    void AddSkills(IEnumerable<int> ids) => Each<DRSkill>(ids, Add);

    void Each<TRow>(IEnumerable<int> ids, Action<TRow> add)
        where TRow : GameDataRowBase, new()
    {
        foreach (var row in ids.Where(id => id > 0).Select(Utils.Table.Load<TRow>).OfType<TRow>().Where(seen.Add))
            add(row);
    }

    /// <summary>Copies a monster and its head ahead, so that its arrival costs only its waking.</summary>
    static void KeepReady(Template monster)
    {
        monster.KeepReady(ReadyMonstersOfAKind);
        monster.Prototype.Get<ActorBase>()?.HeadPrefab?.KeepReady(ReadyHeads);
    }

    void Add(DRMonster monster)
    {
        Build(MonsterEntityPath, monster.Model);
        if (monster.Model.Length > 0 && Load(MonsterEntityPath, monster.Model) is { } unit)
            KeepReady(unit);
        Build(EffectEntityPath, monster.ChangeModelEffect, monster.DurableBreakEffect, monster.DurableRecoveryEffect);
        AddSkills([monster.Skill, .. monster.SkillList, .. monster.DeadSkills]);
        Each<DRSpecialSkill>(monster.SpecialSkills, Add);
        Each<DRDrop>([.. monster.DeadDrops, .. monster.EliteDeadDrops], Add);
        string[] potions = [.. PotionDropper.PickUpsOf(monster)];
        Build(ItemEntityPath, potions);
        foreach (var potion in potions)
            Load(ItemEntityPath, potion)?.KeepReady(ReadyPickUps);
    }

    /// <summary>The items that it can leave, as they will lie on the ground.</summary>
    static void Add(DRDrop drop)
    {
        drop.ReadAhead();
        if (Camera.Main is not { } camera)
            return;

        var items = drop.AllEntries()
            .Where(entry => RewardRow.IsItemId(entry.id))
            .Select(entry => Utils.Table.Load<DRItems>(entry.id))
            .OfType<DRItems>()
            .Where(item => item.ResImg != "");
        foreach (var item in items)
        {
            var picture = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(item, nameof(DRItems.ResImg));
            if (Load(ItemEntityPath, item.Res) is not { } pickUp)
                continue;

            pickUp.Prototype.Get<ItemEntity>()?.PaintAhead(picture, camera);
            pickUp.KeepReady(ReadyPickUps);
        }
    }

    void Add(DRSkill skill)
    {
        Build(EffectEntityPath, skill.LaunchEffect, skill.ReleaseEffect, skill.HoldEffect, skill.BallisticEft);
        Build(EffectEntityPath, skill.HitEffect, skill.TrapRes, skill.EggRes);
        AddSkills([skill.ContinuitySkilID, .. skill.SkillCombos]);
        Each<DRBuff>([skill.TrapBuffID, .. skill.Buff], Add);
        AddMonsters([skill.EggMonsterID, .. skill.SummonMap.Keys]);
    }

    void Add(DRSpecialSkill skill)
    {
        Build(EffectEntityPath, skill.StartEffect, skill.EffectRes, skill.EndEffect, skill.HitEffect);
        AddSkills([skill.SkillID]);
        AddMonsters(skill.SummonList.Keys);
    }

    /// <summary>The table lets a buff's art lie in either folder: a frozen unit's shatter lies with the effects.</summary>
    static void Add(DRBuff buff)
    {
        string[] art = [buff.AttributeEffect, buff.EffectRes, buff.EndEffectRes];
        foreach (var template in Build(BuffEffectEntityPath, art).Concat(Build(EffectEntityPath, art)))
            template.KeepReady(ReadyUnpooled);
    }
}
