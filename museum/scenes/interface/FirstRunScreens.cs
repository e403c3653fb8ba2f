/*
 * Builds the four pages that ask the player something before a game and stores their root objects
 * in MainUI. Each page comes from Page.Build and passes its answers on through button handlers,
 * either to a component on the page or straight to MainUI. The login page has to be built first,
 * because the quality page calls its LoginUI. The mode and quality pages share OptionCard, which
 * turns a text key into a clickable card.
 */
namespace Tarvelle.Museum;

/// <summary>The questions that come before a game: language, name, where the player is, and the tour's quality.</summary>
internal static class FirstRunScreens
{
    /// <summary>
    /// In characters; it reaches the player only as the name field's MaxLength.
    /// </summary>
    private const int LongestName = 20;

    public static void Build(Shell shell)
    {
        // Login returns its component and not its scene object, because Quality needs the
        // component for the ultra choice.
        var login = Login(shell);
        shell.UI.loginUI = login.SceneObject;
        shell.UI.selectLanguageUI = Language(shell);
        shell.UI.chooseLocationUI = Mode(shell);
        shell.UI.choose360QualityUI = Quality(shell, login);
    }

    private static SceneObject Language(Shell shell)
    {
        var page = Page.Build(shell.Root, "SelectLanguageUI");
        var choice = page.Screen.Add<SelectLanguageUI>();
        var row = page.SheetUnderLogo("#choose_language").Box("Buttons").AsRow(20, new(0, 8));
        Offer("English", "#language_en", choice.SelectEnglish);
        Offer("Russian", "#language_ru", choice.SelectRussian);
        return page.Screen;

        // The handlers are attached in order: the button's own choice of language first, then the
        // step that both buttons share.
        void Offer(string name, string key, Action select) =>
            row.Button(name, key, ButtonStyle.Primary).Sized(260, 68).Does(select).Does(choice.SpeakTheSameLanguage);
    }

    private static LoginUI Login(Shell shell)
    {
        var page = Page.Build(shell.Root, "LoginUI");
        var login = page.Screen.Add<LoginUI>();
        page.Content.Shape("Halo", Media.Glow, Palette.Mint.Faded(0.25f)).At(Anchor.Center, -320, 20, 620, 620);
        var tavi = page.Content.Picture("Tavi", Media.Sprite("narrator/welcome.png"));
        tavi.At(Anchor.Center, -320, 10, 460, 460).SceneObject.Hovers();
        Page.Logo(page.Content, 460).At(Anchor.Center, 220, 170);

        // The card starts hidden and is handed to WindowInStartAppear below as its Panel; the
        // halo, the figure and the logo are there from the start.
        var card = Page.Sheet(page.Content, "NameCard", 540).At(Anchor.Center, 220, -60).PopsIn().Inactive();
        card.Text("Title", "#login_title", TextStyle.Heading);
        login.loginInput = NameField(card);
        // Submitting the field goes through TryNext, whereas the button calls Next, so a change to
        // how the page is left has to consider both.
        login.loginInput.Submitted.Bind(login.TryNext);
        // A greyed twin holds the button's place while that is hidden.
        var slot = card.Box("Slot").Sized(460, Buttons.Height);
        slot.Button("Waiting", "#next", new(Palette.Moss, Palette.Sage.Faded(0.4f)), "next").Interactable = false;
        // Same slot, key and icon as the twin, and added after it, so that it covers the twin
        // exactly when it is active.
        login.nextButton = slot.Button("LoginNext", "#next", ButtonStyle.Primary, "next").Does(login.Next).SceneObject;
        login.nextButton.Inactive();

        page.Screen.Add<WindowInStartAppear>(reaction => reaction.Panel = card);
        login.AIPlayer = Narration.Say(page.Screen, shell.UI.AIPanel, "##A004");
        // With this off, enabling the page does not start the line; LoginUI holds the player as
        // AIPlayer to start it.
        login.AIPlayer.playOnEnable = false;
        return login;
    }

    private static TextField NameField(SceneObject parent)
    {
        // The pill is both the field's background and the area that takes the pointer, so the
        // label and the placeholder are built inside it.
        var face = parent.Shape("NameField", Media.Pill, Palette.Parchment).Sized(460, 64);
        face.CatchesPointer = true;
        var box = face.SceneObject;
        // The size applies to the whole chain of styles, and the placeholder's style is derived
        // from this one, so both texts keep the same size and alignment.
        var style = TextStyle.Strong.In(Palette.Ink).Aligned(Anchor.Left) with { Size = 26 };
        var placeholder = box.Text("Placeholder", "#login_placeholder", style.In(Palette.Ink.Faded(0.4f)));
        return box.Add<TextField>(field =>
        {
            field.Label = box.Value("Name", style).Fill(new(28, 0));
            field.Placeholder = placeholder.Fill(new(32, 0)).SceneObject;
            (field.MaxLength, field.SelectsOnEnable) = (LongestName, true);
        });
    }

    private static SceneObject Mode(Shell shell)
    {
        var page = Page.Build(shell.Root, "ChooseLocationUI");
        // A Value carries no text key; SelectModeUI gets it as welcome and supplies the words at
        // run time.
        page.Screen.Add<SelectModeUI>().welcome = page
            .Content.Value("Title", TextStyle.Title)
            .At(Anchor.Center, 0, 236, 1160, 110);
        var row = page.Content.Box("Modes").At(Anchor.Center, 0, -20, 1000, 400).AsRow(40);
        Offer("ModeMuseum", "museum").Does(shell.UI.ChooseLocationSelectMuseum);
        Offer("ModeRemote", "remote").Does(shell.UI.ChooseLocationSelectRemote);
        return page.Screen;

        Button Offer(string name, string mode)
        {
            // One mode word yields three names: "museum" gives the keys #mode_museum and
            // #mode_museum_about and the picture ui/mode-museum.jpg. All three must exist for a
            // new mode.
            var card = OptionCard(row, name, 440, 400, $"#mode_{mode}");
            var picture = Media.Sprite($"ui/mode-{mode}.jpg");
            // The 124 left free at the bottom hold the card's two lines of text, whose upper one
            // ends at 64 + 42 = 106.
            card.SceneObject.Picture("Picture", picture, PictureFit.Cover).Fill(new(18, 18, 18, 124));
            return card;
        }
    }

    private static SceneObject Quality(Shell shell, LoginUI login)
    {
        var page = Page.Build(shell.Root, "Choose360QualityUI");
        page.Content.Text("Title", "#quality_title", TextStyle.Title).At(Anchor.Center, 0, 220, 1160, 60);
        page.Content.Text("About", "#quality_later", TextStyle.Body).At(Anchor.Center, 0, 166, 1160, 32);
        // Three cards of 340 with two gaps of 28 take 1076 of the 1160; a fourth would not fit.
        var row = page.Content.Box("Qualities").At(Anchor.Center, 0, -30, 1160, 280).AsRow(28);
        Offer("QualityNormal", "#quality_normal", 1).Does(shell.UI.Choose360QualityNormal);
        Offer("QualityHigh", "#quality_high", 2).Does(shell.UI.Choose360QualityHight);
        // The main interface has no trigger for this one, so it is set first and the screen is then passed.
        Offer("QualityUltra", "#quality_ultra", 3).Does(login.Select360QualityUltra).Does(shell.UI.Next);
        return page.Screen;

        Button Offer(string name, string key, int level)
        {
            var card = OptionCard(row, name, 340, 280, key);
            var meter = card.SceneObject.Box("Meter").At(Anchor.Top, 0, -44, 148, 104);
            // The meter always has three bars, and those above the level are only faint: level 2
            // gives two dark bars and a pale one. Bar 3 starts at 2 × 54 = 108 and is 40 wide and
            // 14 + 90 = 104 high, which just fills the meter's 148 by 104.
            for (var bar = 1; bar <= 3; bar++)
            {
                var color = bar <= level ? Palette.Moss : Palette.Moss.Faded(0.16f);
                meter
                    .Shape($"Bar{bar}", Media.Panel, color)
                    .At(Anchor.BottomLeft, (bar - 1) * 54, 0, 40, 14 + 30 * bar)
                    .CornerSize = 10;
            }
            return card;
        }
    }

    /// <summary>A card to click, with the text of a key and of the same key with "_about" along its bottom.</summary>
    private static Button OptionCard(SceneObject parent, string name, float width, float height, string key)
    {
        var card = parent.Card(name, Palette.Parchment).Sized(width, height);
        card.Text("Title", key, TextStyle.Heading.In(Palette.Ink)).At(Anchor.Bottom, 0, 64, width - 32, 42);
        card.Text("About", key + "_about", TextStyle.Body.In(Palette.Moss) with { Size = 20 })
            .At(Anchor.Bottom, 0, 28, width - 24, 30);
        // Relies on Card naming its background "Face"; without such a child this fails while the
        // interface is being built.
        return card.Add<Button>(button => button.Face = card.FindChild("Face")!.Require<Image>());
    }
}
