namespace Emberband.Workbench;

sealed class HeroesPass : RowPass<DRRole>
{
    const int Stars = 5;

    protected override IEnumerable<string?> Check(DRRole row, Content content)
    {
        if (row.RandomPassiveSkillList.Count < row.PassiveSkillCount)
            yield return $"{row.PassiveSkillCount} passive skills cannot be drawn from {row.RandomPassiveSkillList.Count}";
        if (row.AwakenID > 0)
            yield return FollowRun(content, "Awaken", row.AwakenID, Stars);
    }
}
