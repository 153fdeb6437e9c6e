/*
 * Runs the goat's actions from the HUD buttons: eating, urinating and the furious attack. For a
 * meal, showEat remembers the food, the press sets _eat, and Update then calls EatBarStep each
 * frame until the bar runs down and doneEating heals the goat and removes the food. The other
 * actions swap their buttons and pass the call to the active goat.
 */
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud;

public sealed partial class GUIFunctions
{
    public const float EatStep = 0.03f;
    public const float EatFinishedBelow = 0.1f;
    public const int MealHealth = 30;

    /// <summary>The goat stands at food: remember it and offer the eat button.</summary>
    public void showEat(GameObject? food)
    {
        _food = food;
        _playerClass = Scene.FindComponent<IHudPlayer>();
        if (_playerClass != null) _playerClass.Eats = true;
        Eat?.SetActive(true);
    }

    public void hideEat() => Eat?.SetActive(false);

    public void eatButtonDown()
    {
        _eat = true;
        var clip = SoundEffects.Of(World)?.eating;
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
        var anim = GoatAnimation();
        var state = anim?[eatingAnim];
        // Raised while the goat eats; eatButtonRelease puts the layer back to 0.
        if (state != null) state.Layer = 25;
        anim?.CrossFade(eatingAnim, 0.5f);
    }

    /// <summary>
    /// Also called by doneEating, so a finished meal stops the same way as a released button. The
    /// bar's progress is kept, and a meal broken off at 0.55 goes on from there at the next press.
    /// </summary>
    public void eatButtonRelease()
    {
        _eat = false;
        var anim = GoatAnimation();
        anim?.Stop(eatingAnim);
        anim?.CrossFade(idleAnim, 0.5f);
        var state = anim?[eatingAnim];
        if (state != null) state.Layer = 0;
    }

    /// <summary>
    /// One call per frame while the button is held. At 0.03 a step the bar needs about 30 steps to
    /// fall from 1 to 0.1, and the next call ends the meal and refills it.
    /// </summary>
    private void EatBarStep()
    {
        if (_eatProgress > EatFinishedBelow)
        {
            _eatProgress -= EatStep;
            if (EatBAR != null) EatBAR.FillAmount = _eatProgress;
            return;
        }
        hideEat();
        _eatProgress = 1f;
        if (EatBAR != null) EatBAR.FillAmount = 1f;
        doneEating();
    }

    private void doneEating()
    {
        eatButtonRelease();
        ActiveGoat()?.GetComponentInChildren<IHudHealth>()?.increaseHealth(MealHealth);
        // Food may be null if showEat was given none; the goat is healed all the same.
        if (_food != null) World.Destroy(_food);
    }

    public void doPiss()
    {
        ActiveGoat()?.GetComponentInChildren<IHudPlayer>()?.pissing();
        susuBtn?.SetActive(false);
    }

    /// <summary>
    /// Swaps the button for the label; furiousAttackEnd swaps them back.
    /// </summary>
    public void startFuriousAttack()
    {
        furiousBtn?.SetActive(false);
        furiousText?.SetActive(true);
        ActiveGoat()?.GetComponentInChildren<IHudFurious>()?.showTargets();
    }

    /// <summary>The furious bite is over: the button comes back, the label goes.</summary>
    public void furiousAttackEnd()
    {
        furiousBtn?.SetActive(true);
        furiousText?.SetActive(false);
    }

    /// <summary>
    /// Null without a dogsactive component or an active goat. Callers chain with ?. and so skip the
    /// goat's share while the buttons still change.
    /// </summary>
    private GameObject? ActiveGoat() => GetComponent<dogsactive>()?.getActivePlayer();

    // The goat's animation player sits on its shown model.
    private ClipPlayer? GoatAnimation() => ActiveGoat()?.GetComponentInChildren<ClipPlayer>();
}
