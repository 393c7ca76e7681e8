using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// "+N" over the car when a drift pays: the coins the drift has paid so far, popping at each
/// payout, rising and fading once the payouts stop. A new drift counts from nothing; a new run
/// starts with it hidden.
/// </summary>
public sealed class DriftPayoutPopup : Behaviour
{
    /// <summary>The element that carries the label; it is placed over the car on the screen.</summary>
    public RectTransform? holder;

    /// <summary>The label the amount is written on.</summary>
    public Text? label;

    /// <summary>The player car; the scene's unless set.</summary>
    public CarMovement? car;

    /// <summary>The camera the car is seen through; the follow camera's unless set.</summary>
    public Camera? view;

    /// <summary>Where over the car's root the amount shows.</summary>
    public Vector3 aboveCar = new(0f, 2.4f, 0f);

    /// <summary>Game seconds the amount stays after the last payout.</summary>
    public float lingerSeconds = 1f;

    /// <summary>Of those, the last seconds in which it fades.</summary>
    public float fadeSeconds = 0.35f;

    /// <summary>Layout units it rises over its linger.</summary>
    public float rise = 40f;

    /// <summary>Game seconds a payout's pop takes to settle, and how big it starts.</summary>
    public float popSeconds = 0.15f, popScale = 1.5f;

    private readonly CachedNumberText amount = new("D", "+");
    private Color color = Color.White;
    private int seenPayouts;
    private int paid;
    private float age = -1f;
    private bool driftEnded;

    /// <summary>The coins the amount shows; 0 while hidden.</summary>
    public int Shown => age >= 0f ? paid : 0;

    protected override void Awake()
    {
        if (label is not null)
            color = label.Color;
        Hide();
    }

    // After every update, so a coin or payout of this frame is shown in this frame.
    protected override void LateUpdate()
    {
        var player = car ?? CarMovement.Instance;
        if (player is null || player.IsDestroyed)
        {
            Hide();
            return;
        }
        if (player.handbrakeDir == 0)
            driftEnded = true;
        var payouts = player.DriftPayouts;
        if (payouts < seenPayouts)
            Hide();
        else if (payouts > seenPayouts)
            Pay(payouts - seenPayouts);
        seenPayouts = payouts;
        if (age < 0f)
            return;
        if (player.gameEnded)
        {
            Hide();
            return;
        }
        age += Host.Time.DeltaTime;
        if (age > lingerSeconds)
        {
            Hide();
            return;
        }
        Place(player);
    }

    private void Pay(int payouts)
    {
        // Payouts of one drift add up; the first of a new drift starts anew.
        if (age < 0f || driftEnded)
            paid = 0;
        driftEnded = false;
        paid += payouts * CarMovement.DriftPayoutCoins;
        age = 0f;
        amount.WriteTo(label, paid);
        holder?.GameObject.SetActive(true);
    }

    private void Place(CarMovement player)
    {
        if (holder is null)
            return;
        var camera = view ?? CarFollow.Instance?.cam;
        if (camera is null)
            return;
        var point = camera.WorldToViewportPoint(player.Transform.Position + aboveCar, Host.Screen.Aspect);
        var anchor = new Vector2(point.X, point.Y);
        holder.AnchorMin = anchor;
        holder.AnchorMax = anchor;
        holder.AnchoredPosition = new Vector2(0f, rise * age / lingerSeconds);
        var pop = 1f + (popScale - 1f) * MathF.Max(0f, 1f - age / popSeconds);
        holder.Transform.LocalScale = new Vector3(pop, pop, 1f);
        if (label is not null)
            label.Color = color.WithAlpha(MathF.Min(1f, (lingerSeconds - age) / fadeSeconds));
    }

    private void Hide()
    {
        age = -1f;
        paid = 0;
        holder?.GameObject.SetActive(false);
    }
}
