using System.Numerics;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation;

/// <summary>
/// A short springy bump of an object's scale that ends exactly where it began. A punch started while
/// one runs begins again from the resting scale, so quick taps never leave the object grown.
/// </summary>
public sealed class PunchScale : Component
{
    /// <summary>Swings of the bump over its time.</summary>
    public const int Swings = 3;

    private Vector3 _rest;
    private Vector3 _amount;
    private float _time;
    private float _elapsed;
    private bool _running;

    public bool IsRunning => _running;
    public Vector3 RestScale => _rest;

    /// <summary>Bumps <paramref name="obj"/> by up to <paramref name="amount"/> over <paramref name="time"/> seconds.</summary>
    public static PunchScale Punch(SceneObject obj, Vector3 amount, float time)
    {
        var p = obj.GetComponent<PunchScale>() ?? obj.AddComponent<PunchScale>();
        p.Begin(amount, time);
        return p;
    }

    /// <summary>The bump's share of <c>amount</c> at progress <paramref name="t"/> in [0, 1]: zero at both ends.</summary>
    public static float Offset(float t)
    {
        if (t <= 0 || t >= 1) return 0;
        return MathF.Sin(Swings * MathF.PI * t) * (1f - t);
    }

    private void Begin(Vector3 amount, float time)
    {
        if (!_running) _rest = Transform.LocalScale;
        _amount = amount;
        _time = time > 0 ? time : 0;
        _elapsed = 0;
        _running = true;
        Transform.LocalScale = _rest;
        if (_time == 0) _running = false;
    }

    protected override void Update()
    {
        if (!_running) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed >= _time)
        {
            Transform.LocalScale = _rest;
            _running = false;
            return;
        }
        Transform.LocalScale = _rest + _amount * Offset(_elapsed / _time);
    }

    protected override void OnDisable()
    {
        if (!_running) return;
        Transform.LocalScale = _rest;
        _running = false;
    }
}
