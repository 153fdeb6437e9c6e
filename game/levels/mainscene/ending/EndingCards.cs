/*
 * Fills the close's canvas with the score, credits and choice cards and the skip button, and
 * stores each in the CampaignEnding passed in. Texts that change are made empty, and the three
 * cards are switched off, so it is the ending that fills and shows them. Buttons call Roam, ToMenu
 * and Skip on that same ending, which therefore has to exist before Build runs.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Quests.Ending;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene.Ending;

/// <summary>The cards of the close: the score and time played, a credits page, the final choice, and the skip button.</summary>
public static class EndingCards
{
    public static void Build(GameObject canvas, CampaignEnding ending)
    {
        var score = Card(canvas, "EndingScore", new Vector2(600, 170));
        UiKit.Label(score, "EndingScoreTitle", "THE VALLEY IS YOURS", UiAnchor.Top, new Vector2(0, 14), new Vector2(560, 46), UiStyle.HeadingSize - 4, UiStyle.Gold, bold: true);
        // Rows are 36 high, so the two cover 74 to 110 and 114 to 150, inside the card's 170.
        ending.scoreText = Row(score, "EndingScoreRow", "Score", 74);
        ending.timeText = Row(score, "EndingTimeRow", "Time played", 114);
        ending.scoreCard = score;

        var credits = Card(canvas, "EndingCredits", new Vector2(760, 190));
        ending.creditsTitle = UiKit.Label(credits, "EndingCreditsTitle", "", UiAnchor.Top, new Vector2(0, 14), new Vector2(720, 46), UiStyle.HeadingSize - 4, UiStyle.Gold, bold: true);
        // The lines get 64 to 180 of a card 190 high; a longer credits page needs a taller box and
        // card together.
        ending.creditsLines = UiKit.Label(credits, "EndingCreditsLines", "", UiAnchor.Top, new Vector2(0, 64), new Vector2(720, 116), UiStyle.BodySize, UiStyle.Parchment);
        ending.creditsCard = credits;

        // Low on the screen: the camera circles the family above it.
        var choice = UiKit.FramedPanel(canvas, "EndingChoice", UiAnchor.Bottom, new Vector2(0, -EndingBuilder.BarHeight - 16), new Vector2(720, 290));
        UiKit.Label(choice, "EndingChoiceTitle", "THE END", UiAnchor.Top, new Vector2(0, 22), new Vector2(620, 56), UiStyle.TitleSize - 20, UiStyle.Gold, bold: true);
        UiKit.Label(choice, "EndingChoiceText", "Your family is home and the valley is at peace. Roam it as long as you like.", UiAnchor.Top,
            new Vector2(0, 84), new Vector2(640, 60), UiStyle.BodySize, UiStyle.Parchment);
        ending.choiceSummary = UiKit.Label(choice, "EndingChoiceSummary", "", UiAnchor.Top, new Vector2(0, 150), new Vector2(600, 32), UiStyle.SmallSize, UiStyle.Cream, bold: true);
        var roam = UiKit.Button(choice, "RoamButton", "ROAM THE VALLEY", UiAnchor.Bottom, new Vector2(-140, -26), new Vector2(330, 68), ending.Roam, ButtonLook.Go, UiStyle.BodySize, icon: "paw").GameObject;
        BoxKeys.OnlyAnswer(roam); // Enter or Esc: back into the valley
        // Placed by hand beside the wider roam button: that one spans -305 to 25 from the panel's
        // middle, this one 40 to 290, which leaves a gap of 15.
        UiKit.Button(choice, "EndingMenuButton", "MAIN MENU", UiAnchor.Bottom, new Vector2(165, -26), new Vector2(250, 68), ending.ToMenu, ButtonLook.Quiet, UiStyle.BodySize, icon: "home");
        choice.AddComponent<AnswerBox>(); // the player is asked: no advert goes up over it
        choice.SetActive(false);
        ending.choiceCard = choice;

        var skip = UiKit.Button(canvas, "EndingSkip", "SKIP", UiAnchor.BottomRight, new Vector2(-24, -10), new Vector2(130, 44), ending.Skip, ButtonLook.Quiet, UiStyle.SmallSize, icon: "play").GameObject;
        skip.AddComponent<CancelControl>();
        // Sits outside the button: from 64 to 8 units left of its edge. As a child it goes
        // wherever the button goes, and hides with it.
        UiKit.Label(skip, "EndingSkipHint", "Esc", UiAnchor.Left, new Vector2(-64, 0), new Vector2(56, 44), UiStyle.SmallSize - 2, UiStyle.Muted, TextAnchor.MiddleRight);
        ending.skipButton = skip;
    }

    /// <summary>A see-through card low in the picture, clear of the flight's middle.</summary>
    private static GameObject Card(GameObject canvas, string name, Vector2 size)
    {
        var card = UiKit.Panel(canvas, name, UiAnchor.Bottom, new Vector2(0, -EndingBuilder.BarHeight - 22), size, UiStyle.PanelDark, 18);
        // The card only shows text, so it must not catch clicks meant for something else.
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        card.SetActive(false);
        return card;
    }

    /// <summary>"Score ....... 9,500": the name on the left, the value (what the close writes) on the right.</summary>
    private static UiText Row(GameObject card, string name, string caption, float y)
    {
        // Caption and value boxes overlap in the middle (-260 to 40 and -40 to 260), and only
        // their outward alignment keeps the words apart. A long caption or value can run into the
        // other.
        UiKit.Label(card, name + "Caption", caption, UiAnchor.Top, new Vector2(-110, y), new Vector2(300, 36), UiStyle.LargeBodySize, UiStyle.Parchment, TextAnchor.MiddleLeft);
        return UiKit.Label(card, name + "Value", "", UiAnchor.Top, new Vector2(110, y), new Vector2(300, 36), UiStyle.LargeBodySize, UiStyle.Cream, TextAnchor.MiddleRight, bold: true);
    }
}
