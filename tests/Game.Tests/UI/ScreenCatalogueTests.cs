/*
 * Walks the registered screens and uses the last segment of each path to tie together its path
 * constant, its parameter type and the view on its template. A new screen therefore needs the same
 * name in all three places and a higher count here, and one without a parameter must also join the
 * list of names.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public class ScreenCatalogueTests : UITest
{
    static readonly string[] WithoutParameter = TemplateValues.Words(
        """
        UIMenu UIMain UIPrayBox UILevelBeginADPower UILevelFailResurrection UISecret UIUserPrivacy UIHandbook
        UIBattleMap UIBeginingPlot UINotice UILeaderSkillConfig UITemporaryBag UIPlayerLevUp UISweep
        UIEndlessTowerResult UIPowerCardInfo UIGMTest UISetup UIBattleFail UIBattle UILogin UISelectLevel
        """
    );

    [Fact]
    public void EveryScreenHasItsPathItsParameterAndATemplateThatCarriesItsView()
    {
        Assert.Equal(86, ClientEntry.UIDisplay.Screens.Count);
        Assert.All(
            ClientEntry.UIDisplay.Screens,
            screen =>
            {
                // For a path that ends in UILogin, the constant's field and the view class must
                // both be called UILogin.
                var name = Path.GetFileName(screen.Key);
                Assert.Equal(screen.Key, typeof(Const.Path.PrefabUI).GetField(name)?.GetValue(null));
                Assert.Equal(
                    WithoutParameter.Contains(name)
                        ? typeof(UIDisplayManagerComponent.NoParam)
                        : typeof(Utils.UIParameter).GetNestedType(name),
                    screen.Value
                );

                var template = ClientEntry.Resource.Load<Template>(screen.Key + AssetNames.TemplateExtension);
                Assert.Equal(name, template?.Prototype.Get<UIDisplay>()?.GetType().Name);
            }
        );
    }
}
