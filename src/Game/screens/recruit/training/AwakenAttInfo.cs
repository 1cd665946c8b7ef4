using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Recruit;

/// <summary>A row that compares one value at two stars.</summary>
public sealed class AwakenAttInfo : ComponentBase
{
    public enum Awaken
    {
        None,
        LevelLimited,
        RandomAttribute,
    }

    [Bound]
    public Awaken awakentype;

    [Bound]
    public required Text attName;

    [Bound]
    public required Text lastatt;

    [Bound]
    public required Text curatt;

    [Bound]
    public required SceneObject arrow;

    /// <summary>The attribute of a row that is neither the level cap nor the factor.</summary>
    public ActorAttribute atttype;

    public static string NameOf(ActorAttribute attribute) =>
        Const.EnumName.GetAttributeType(Utils.TransAttriTypeEx((int)attribute)) ?? "";

    /// <summary>The hero's level cap or factor at a star. Without stars the factor reads 0.</summary>
    public float ValueAt(HeroModel hero, int star) =>
        awakentype == Awaken.LevelLimited
            ? hero.StarRow(star)?.LvLimit ?? Const.GetTableConst(ConstType.InitRoleLevelLimited)
            : hero.StarRow(star)?.RandomAttFactor ?? 0;

    public void InitInfo(float last, float cur, bool isshow)
    {
        (lastatt.Value, curatt.Value) = (AttributeSheet.Number(last), AttributeSheet.Number(cur));
        lastatt.Object.Active = arrow.Active = isshow;
        attName.Value = awakentype switch
        {
            Awaken.LevelLimited => Utils.Text.GetLanguageText(Keys.Common.Comm_LevelLimited),
            Awaken.RandomAttribute => Utils.Text.GetLanguageText(Keys.Common.Comm_RandomAttFactor),
            _ => NameOf(atttype),
        };
    }

    /// <summary>Only a level cap can stay as it is, and then has one side hidden.</summary>
    public void UpdateLastObj(bool isshow) => ShowSide(lastatt, isshow);

    /// <inheritdoc cref="UpdateLastObj"/>
    public void UpdateCurObj(bool isshow) => ShowSide(curatt, isshow);

    void ShowSide(Text side, bool isshow)
    {
        if (awakentype == Awaken.LevelLimited)
            side.Object.Active = arrow.Active = isshow;
    }
}
