using System.Globalization;
using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Quests;

public sealed partial class QuestManager
{
    /// <summary>One unit of progress for every target named exactly <paramref name="targetName"/>.</summary>
    public void targetKilled(string targetName)
    {
        for (int i = 0; i < target.Count && i < Amount.Count; i++)
        {
            if (!string.Equals(target[i], targetName, StringComparison.Ordinal) || Amount[i] <= 0) continue;
            Amount[i] -= 1;
            var icon = FindIcon(targetName);
            if (icon != null) SetChildText(icon, Amount[i].ToString(CultureInfo.InvariantCulture));
        }
    }

    public void consumed(string targetName) => targetKilled(targetName);

    public void reached(string targetName) => targetKilled(targetName);

    /// <summary>A deed done between frames (a sleep, the destination): one more completed target in the next test.</summary>
    public void StepDone() => counter = 1;

    /// <summary>One more broken object; once the quest's counter goal is reached each one reports "Success".</summary>
    public void CountObjects()
    {
        CountObject += 1;
        if (CountObjectText != null) CountObjectText.Text = CountObject.ToString(CultureInfo.InvariantCulture);
        int goal = Rules.ObjectCounter;
        if (goal > 0 && CountObject >= goal) targetKilled("Success");
    }

    private void CompletionTest()
    {
        if (!startok) startok = true;
        if (!startQuest) return;
        for (int i = 0; i < Amount.Count; i++)
            if (Amount[i] == 0) counter++;
        if (Input.GetKeyDown(Key.Escape)) pause = !pause && counter < 2;
        if (Input.GetKeyDown(Key.L))
        {
            startQuest = true;
            counter = Amount.Count;
        }
        if (counter == Amount.Count && questId is >= 0 and <= LastCompletableQuest)
        {
            startQuest = false;
            Won = true;
            if (Rules.Timed) timerLabel?.SetActive(false);
            StartRoutine(SuccessSequence());
            StartRoutine(AdvertAfterWin(Rules.Advert));
        }
        counter = 0;
    }

    private void PlaceTargetIcons()
    {
        foreach (var icon in animals)
        {
            if (icon == null) continue;
            for (int j = 0; j < target.Count; j++)
            {
                if (icon.Name != target[j]) continue;
                icon.SetActive(true);
                var local = icon.Transform.LocalPosition;
                icon.Transform.LocalPosition = new Vector3(local.X, pivotPoint - IconStep, 0);
                // The interface lays out top-down from the panel's centre; the slots count upwards.
                var rect = icon.GetComponent<UiRect>();
                if (rect != null) rect.AnchoredPosition = new Vector2(local.X, -(pivotPoint - IconStep));
                pivotPoint -= IconStep;
                SetChildText(icon, Amount[j].ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private Engine.Core.GameObject? FindIcon(string name)
    {
        foreach (var icon in animals)
            if (icon != null && icon.Name == name) return icon;
        return null;
    }

    /// <summary>The first text among an interface object's children carries its message.</summary>
    internal static void SetChildText(Engine.Core.GameObject owner, string text)
    {
        var label = owner.GetComponentInChildren<UiText>(includeInactive: true);
        if (label != null) label.Text = text;
    }
}
