using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Battle.Player;

namespace Brimlode.Game.Battle.Aim;

/// <summary>Builds the aim's scene objects: the guide with its fixed set of dots, the end marker and the lowest-aim marker.</summary>
public static class AimGuide
{
    /// <summary>Enough dots for the longest path across an arena.</summary>
    public const int DotCount = 40;
    /// <summary>No shot is flatter than the line from the hero to the wall point this high above the hero.</summary>
    public const float LowestAimAboveHero = 0.6f;

    static readonly Color DotColor = Color.White, MarkerColor = Color.FromHex("#FFD23F");

    public static TouchController Build(PlayerController player)
    {
        var go = new GameObject("TouchController");
        var touch = go.AddComponent<TouchController>();
        touch.audioSource = go.AddComponent<AudioSource>();

        var guide = new GameObject("ShotGuide");
        touch.shotGuide = guide;
        for (int i = 0; i < DotCount; i++)
        {
            var dot = new GameObject("Dot");
            dot.transform.SetParent(guide.transform, false);
            var look = dot.AddComponent<SpriteRenderer>();
            look.sprite = BattleLooks.AimDot;
            look.size = new Vector2(0.13f);
            // Nearer the marker reads stronger; the tail towards the hero fades a little.
            look.color = DotColor.WithAlpha(0.95f - 0.5f * i / DotCount);
            look.sortingLayer = 16;
            touch.listDot.Add(dot.transform);
        }

        var marker = new GameObject("HitPoint");
        var markerLook = marker.AddComponent<SpriteRenderer>();
        markerLook.sprite = BattleLooks.AimMarker;
        markerLook.size = new Vector2(0.36f);
        markerLook.color = MarkerColor;
        markerLook.sortingLayer = 16;
        touch.hitPoint = marker.transform;

        var lowest = new GameObject("StartPointShot");
        lowest.transform.SetParent(player.transform, false);
        lowest.transform.localPosition = new Vector2(0, LowestAimAboveHero);
        touch.startPointShot = lowest.transform;
        return touch;
    }
}
