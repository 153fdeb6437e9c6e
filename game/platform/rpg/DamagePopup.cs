using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>A floating damage number: its text rises from where the hit landed and fades out.</summary>
public sealed class DamagePopup : Component
{
    public string text = "";
    public float riseSpeed = 1.5f;
    public float lifetime = 1f;
    public Color color = new(1f, 0.95f, 0.3f, 1f);

    private float _age;

    /// <summary>0..1: fully visible at first, gone at the end of its life.</summary>
    public float Alpha => Math.Clamp(1f - _age / lifetime, 0f, 1f);

    public void SetText(string value) => text = value;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        Transform.Position += new Vector3(0, riseSpeed * Time.DeltaTime, 0);
        if (_age >= lifetime) World.Destroy(GameObject);
    }
}
