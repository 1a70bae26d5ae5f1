/*
 * Builds the two views of one SalesUI and fills in its fields. AddCard creates that object, leaves
 * it in menu.salesUI and wires the card; AddWindow adds the popup to the SalesUI it is given.
 * SalesUI.SetData writes to labels of both, so both must have run on the same object before it is
 * called. Each also registers its pieces in offerPieces or noOfferPieces, the lists by which
 * SetData swaps the empty look for the offer.
 */
using PimHoblins.Frontend;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Builds the sale's card on the main menu, and its window.</summary>
public static class SaleLayout
{
    public static void AddCard(UiRect place, MainMenu menu)
    {
        var sale = menu.salesUI = new SalesUI();
        var button = place.AddMenuCard("Sale Button", Tone.Coral, "saleOfTheDay").OnClick(menu.OpenSales);
        // Replaces the size and position that AddMenuCard has just given the title.
        button.Label.Sized(108, 20).Pin(Anchor.Top, -12, -15);
        menu.salesButton = button.Entity;

        var face = button.Face;
        var product = face.AddGroup("Product", 52, 52).At(-42, -11);
        menu.salesProduct = product.Entity;
        sale.MenuPimPassNextPrizes = product.AddPrizeWidgets();
        // Not hidden when built, unlike the prize widgets, so the card shows these pieces until
        // SetData finds an offer.
        sale.noOfferPieces.Add(product.AddPicture("No Offer", Icons.Gift, 44, 44).Entity);
        sale.noOfferPieces.Add(face.AddLabel("No Offer", 12, 80, 44).Term("noSale").At(29, -11).Entity);

        sale.menuButtonName = face.AddLabel("Name", 10, 84, 14).At(29, 9);
        sale.MenuButtonPrice = face.AddLabel("Price", 20, 84, 26).At(29, -10);
        sale.menuNextSaleCounter = face.AddTimeCounter("Timer", 12, 84, 16).At(29, -30);
        menu.salesTimer = sale.menuNextSaleCounter.Entity;
        sale.menuDiscountMessage = AddDiscount(face, sale, 42).Pin(Anchor.TopRight, -12, -7);
    }

    public static void AddWindow(Component parent, SalesUI sale)
    {
        var window = parent.AddPopup("Sale Window", sale, 286, 356);
        var showcase = window.AddShowcase(246, 180).At(0, 56);
        sale.pimPassNextPrizes = showcase.AddGroup("Prize", 150, 150).AddPrizeWidgets();
        sale.noOfferPieces.Add(showcase.AddPicture("No Offer", Icons.Gift, 110, 110).Entity);
        sale.noOfferPieces.Add(window.AddLabel("No Offer", 20, 240, 90).Term("noSale").At(0, -100).Entity);
        sale.discountMessage = AddDiscount(showcase, sale, 72).Pin(Anchor.BottomRight, -24, 30);
        window.AddRibbon("Heading", 200).Term("saleOfTheDay");
        window.AddCloseButton("Sale Close").OnClick(sale.Close);

        // The group is hidden and registered as a whole, so what is added to it below appears with
        // the offer and needs no entry of its own.
        var offer = window.AddGroup("Offer").Hidden();
        sale.offerPieces.Add(offer.Entity);
        sale.title = offer.AddLabel("Name", 23, 246, 32).At(0, -58);
        sale.oldValue = offer.AddLabel("Old Price", 19, 70, 26).At(0, -87);
        // Shares its position with the old price, which it crosses out.
        offer.AddBox("Strike", Tone.Red, 48, 2.2f, 1).At(0, -87).Rotated(16);
        sale.buttonText = offer.AddButton("Buy Button", Tone.Green, 190, 54).Term("buyFor").At(0, -133).OnClick(sale.Buy).Label;
        sale.loading = sale.AddLoadingOverlay();
    }

    /// <summary>A button the size of its place, with a title across its top.</summary>
    public static ThemeButton AddMenuCard(this UiRect place, string name, Color tone, string titleTerm)
    {
        var button = place.AddButton(name, tone, place.Width, place.Height).Term(titleTerm);
        // Leaves 24 of the width free: a place 150 wide gets a title 126 wide.
        button.Label.Pin(Anchor.Top, 0, -15).Sized(place.Width - 24, 20).FontSize = 13;
        return button;
    }

    private static Label AddDiscount(Component parent, SalesUI sale, float size)
    {
        var label = parent.AddBurst("Discount", size).Term("discountPercent").Hidden();
        var burst = label.Piece().Entity;
        burst.TweenScale(1.1f, 0.9f).Swaying();
        // The burst is what gets switched on with the offer, while the label is returned so that
        // SetData can fill in the percentage.
        sale.offerPieces.Add(burst);
        return label;
    }
}
