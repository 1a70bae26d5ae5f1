/*
 * Walks the whole skin catalogue in a fitting room and checks that its entries have English texts,
 * data of each kind and a picture, and that character models can be built.
 */
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class CatalogueContentTests
{
    [Fact]
    public void Every_entry_loads_in_every_kind_with_a_picture_and_an_English_name()
    {
        using var game = TestGame.FittingRoom();
        var catalogue = SkinManager.instance;
        // Keys from all the English files are merged, so a text may stand in any of them.
        var english = TestWorld.Assets.FilesUnder("translations/English/")
            .SelectMany(file => TestWorld.Assets.ReadJson<Dictionary<string, string>>(file).Keys).ToHashSet();
        string[] codes =
        [
            .. catalogue.shameDatasOrder, .. catalogue.colorPalettesOrder, .. catalogue.ilustrationDatasOrder,
            .. catalogue.weeklyContentDataOrder, .. catalogue.onlineStuffDataOrder,
        ];
        foreach (var code in codes)
        {
            Assert.Contains(code, english);
            Assert.Contains(code + "_DESCRIPTION", english);
            // Comparing the code as well as loading the data catches an entry that answers with
            // another one's data.
            Assert.All(Enum.GetValues<ShameDataKind>(), kind => Assert.Equal(code, catalogue.GetData(code, kind)!.onlineCode));
            var look = game.Scene.Instantiate(catalogue.GetData(code, ShameDataKind.Presentation)!.presentationAnimator!);
            Assert.NotNull(look.Get<Image>().Sprite);
        }

        Assert.All(catalogue.colorPalettesOrder, code => Assert.NotNull(catalogue.GetColorData(code)));
        // The position in shameDatasOrder serves as the model's id, so the order of that list
        // matters.
        foreach (var (id, code) in catalogue.shameDatasOrder.Index())
        {
            game.AddModel(id, forMenu: true);
            Assert.IsType<SpritePresentableData>(catalogue.GetShameData(code, ShameDataKind.SmallPhoto));
            Assert.NotNull(catalogue.GetShameData(code, ShameDataKind.UISkin)!.Clips!.Find("Defeated"));
        }
    }
}
