using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Player.Furious;

public sealed partial class FuriousAttack
{
    private readonly List<GameObject> _found = new();
    private readonly List<FuriousMarker?> _markers = new();
    private readonly List<RaycastHit> _hits = new();
    private int _chosen = -1;
    private bool _pointerLockBefore;

    /// <summary>The enemy the furious key would charge at now, if any.</summary>
    public GameObject? KeyChoice => _chosen >= 0 && _chosen < Enemies.Count ? Enemies[_chosen] : null;

    /// <summary>The HUD's furious button was pressed (it hid itself and shows its label): mark every enemy in range.</summary>
    public void showTargets()
    {
        if (Phase == FuriousPhase.Biting) CutBite();
        if (Phase != FuriousPhase.Idle) return;
        if (QuestHalted())
        {
            EndAttack(WayOut.QuestOver);
            return;
        }
        if (Recharging)
        {
            EndAttack(WayOut.Recharging);
            return;
        }
        ForgetMarked();
        _found.Clear();
        Scene.FindAllWithTag("Enemy", _found);
        var here = Transform.Position;
        foreach (var enemy in _found)
            if (CanBeMarked(enemy) && Vector3.Distance(enemy.Transform.Position, here) <= markRange) NoteMarked(enemy);
        _found.Clear();
        if (Enemies.Count == 0)
        {
            EndAttack(WayOut.NoEnemyInRange);
            ShowNotice();
            return;
        }
        _pointerLockBefore = World.Host.PointerLocked;
        World.Host.PointerLocked = false;
        foreach (var enemy in Enemies) AddMarker(enemy);
        Phase = FuriousPhase.Marking;
        enableAttack = true;
        selectTarget = true;
        TrackMarkers();
    }

    /// <summary>A marker was pressed, a marked enemy clicked or the furious key used: charge at that enemy.</summary>
    public void ChooseTarget(GameObject enemy)
    {
        if (!enableAttack || !Enemies.Contains(enemy) || !CanBeMarked(enemy) || !MarkedInThisLife(Enemies.IndexOf(enemy))) return;
        selectTarget = false;
        PreyObject = enemy;
        _preyLife = new ObjectLife(enemy);
        BeginCharge();
    }

    private void AddMarker(GameObject enemy)
    {
        GameObject? marker = null;
        if (icon != null && canvas != null)
        {
            marker = World.Instantiate(icon, Vector3.Zero, Quaternion.Identity, canvas.Transform);
            marker.Name = "FuriousMarker" + enemy.Name;
            marker.SetActive(true);
        }
        var mark = marker?.GetComponent<FuriousMarker>();
        mark?.Mark(this, enemy);
        icons.Add(marker);
        _markers.Add(mark);
    }

    // Each frame of marking: drop the enemies that are gone or fled, follow the rest on screen,
    // and light the one nearest the middle of the view for the furious key.
    private void TrackMarkers()
    {
        var here = Transform.Position;
        var lost = WayOut.OutOfRange;
        for (int i = Enemies.Count - 1; i >= 0; i--)
        {
            if (!CanBeMarked(Enemies[i]) || !MarkedInThisLife(i)) lost = WayOut.TargetGone;
            else if (Vector3.Distance(Enemies[i].Transform.Position, here) > loseRange) lost = WayOut.OutOfRange;
            else continue;
            RemoveMarkerAt(i);
        }
        if (Enemies.Count == 0)
        {
            EndAttack(lost);
            return;
        }
        var cam = ViewCamera();
        var middle = new Vector2(World.Host.ScreenWidth, World.Host.ScreenHeight) / 2;
        float bestOnScreen = float.MaxValue, bestNear = float.MaxValue;
        int onScreen = -1, nearest = -1;
        for (int i = 0; i < Enemies.Count; i++)
        {
            var at = Enemies[i].Transform.Position;
            float near = Vector3.DistanceSquared(at, here);
            if (near < bestNear) (bestNear, nearest) = (near, i);
            if (cam == null) continue;
            var p = cam.WorldToScreen(at + Vector3.UnitY * MarkerHeight);
            bool shown = p.Z > cam.Near;
            if (icons[i] is { } marker && marker.ActiveSelf != shown) marker.SetActive(shown);
            if (!shown) continue;
            var screen = new Vector2(p.X, p.Y);
            _markers[i]?.PlaceAt(screen);
            float off = Vector2.DistanceSquared(screen, middle);
            if (OnScreen(screen) && off < bestOnScreen) (bestOnScreen, onScreen) = (off, i);
        }
        _chosen = onScreen >= 0 ? onScreen : nearest;
        for (int i = 0; i < _markers.Count; i++) _markers[i]?.Highlight(i == _chosen);
    }

    // A press in the world (not on the interface) that lands on a marked enemy chooses it.
    private void TryPickUnderPointer()
    {
        var cam = ViewCamera();
        if (cam == null) return;
        var ray = cam.ScreenPointToRay(Input.PointerPosition);
        Physics.RaycastAll(ray.Origin, ray.Direction, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, _hits);
        foreach (var hit in _hits)
        {
            if (hit.Transform.IsChildOf(Transform)) continue; // the goat's own body stands in front of the view
            if (hit.GameObject.GetComponent<IFollower>() is { FollowLeader: { } leader } && leader == GameObject) continue; // and so may its family
            for (var t = hit.Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.CompareTag("Enemy") || !Enemies.Contains(t.GameObject)) continue;
                ChooseTarget(t.GameObject);
                break;
            }
            break;
        }
        _hits.Clear();
    }

    private void RemoveMarkerAt(int i)
    {
        if (icons[i] is { } marker) World.Destroy(marker);
        icons.RemoveAt(i);
        _markers.RemoveAt(i);
        Enemies.RemoveAt(i);
        if (i < _markedLives.Count) _markedLives.RemoveAt(i);
    }

    private void ClearMarkers()
    {
        foreach (var marker in icons)
            if (marker != null) World.Destroy(marker);
        icons.Clear();
        _markers.Clear();
        _chosen = -1;
    }

    private bool CanBeMarked(GameObject enemy) =>
        enemy != GameObject && !enemy.IsDestroyed && enemy.ActiveInHierarchy && enemy.CompareTag("Enemy")
        && enemy.GetComponent<StatusC>() is { IsDead: false };

    private bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= World.Host.ScreenWidth && p.Y <= World.Host.ScreenHeight;

    // The markers follow what is drawn: the gameplay camera, or whichever view the player switched to.
    private Camera? ViewCamera() => Camera.Current(World) ?? MainCam?.GetComponent<Camera>();
}
