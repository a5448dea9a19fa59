using System.Globalization;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.Tweening;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// How the result screen answers the outcome. A win: one to three stars by the hit points the hero kept, popping in
/// one after another over the card, a burst of sparks behind the title, and amounts counting up on the tiles. A
/// defeat: the next step that would help, from the player's own items and talents. Everything shown was already paid.
/// </summary>
public sealed class ResultCelebration : Component
{
    public const string StarSprite = "result/star", SparkSprite = "result/spark";
    public const float StarStep = 0.25f, CountSeconds = 0.7f;
    const int Sparks = 14;
    static readonly Color Gold = Color.FromHex("#FFD23F"), Unlit = Color.FromHex("#3B4A6B");

    public Image[] stars = new Image[3];
    public readonly List<Image> sparks = new();
    public Label hintTxt;
    /// <summary>The stars this win earned, 0 before one is shown.</summary>
    public int rating;
    readonly List<(Label label, int target, float started)> counting = new();

    public static void RegisterLooks()
    {
        var c = new Vector2(0.5f, 0.5f);
        SpriteBook.Register(new SpriteRecipe(StarSprite).Polygon(Color.White, Color.FromHex("#0D111A"), 0.05f, PolygonShapes.Star(c, 0.46f, 0.2f))
            .Circle(new Vector2(0.4f, 0.36f), 0.06f, Color.White.WithAlpha(0.8f)));
        SpriteBook.Register(new SpriteRecipe(SparkSprite, 32, 32).Polygon(Color.White, default, 0f, PolygonShapes.Star(c, 0.48f, 0.14f, 4)));
    }

    public static ResultCelebration Build(Component owner, Panel panel)
    {
        RegisterLooks();
        var view = owner.AddComponent<ResultCelebration>();
        for (int i = 0; i < Sparks; i++)
        {
            var spark = UIBuilder.Image(panel, "Spark" + i, SparkSprite, Gold).Anchor(Anchors.Top).Pos(0, 145).Size(44, 44);
            spark.raycastTarget = false;
            spark.gameObject.SetActive(false);
            view.sparks.Add(spark);
        }
        for (int i = 0; i < 3; i++)
        {
            var star = UIBuilder.Image(panel, "Star" + i, StarSprite, Unlit).Anchor(Anchors.Top).Pos((i - 1) * 170, i == 1 ? -70 : -40).Size(150, 150);
            star.raycastTarget = false;
            star.gameObject.SetActive(false);
            view.stars[i] = star;
        }
        view.hintTxt = UIBuilder.Label(panel, "", 40, "NextStep").Anchor(Anchors.Bottom).Pos(0, -260).Size(860, 120);
        view.hintTxt.color = UIStyle.TextWarning;
        view.hintTxt.gameObject.SetActive(false);
        return view;
    }

    /// <summary>Three stars keeping at least 60 % of the hit points, two at 25 %, one for any win.</summary>
    public static int Rating(int hp, int maxHP) => maxHP <= 0 ? 1 : hp * 100 >= 60 * maxHP ? 3 : hp * 100 >= 25 * maxHP ? 2 : 1;

    public void ShowWin(int earned)
    {
        rating = Math.Clamp(earned, 1, 3);
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            star.color = i < rating ? Gold : Unlit;
            star.gameObject.SetActive(true);
            star.transform.localScale = Vector2.Zero;
            float delay = i * StarStep;
            this.StartDelayAction(() => star.transform.TweenScale(Vector2.One, 0.3f, Ease.OutBack).SetUpdate(true), delay);
        }
        Burst();
    }

    public void ShowDefeat(PlayerData data)
    {
        hintTxt.text = "Next time: " + Meta.Advice.DefeatHint.For(data);
        hintTxt.gameObject.SetActive(true);
    }

    /// <summary>Sparks fly out from behind the title and fade.</summary>
    void Burst()
    {
        for (int i = 0; i < sparks.Count; i++)
        {
            var spark = sparks[i];
            float angle = i * MathF.Tau / sparks.Count;
            float reach = 260f + 90f * (i % 3);
            spark.gameObject.SetActive(true);
            spark.alpha = 1f;
            spark.transform.localPosition = Vector2.Zero;
            spark.transform.localScale = new Vector2(0.6f + 0.2f * (i % 3));
            spark.transform.TweenLocalMove(new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.55f), 0.9f, Ease.OutQuad).SetUpdate(true);
            spark.TweenFade(0f, 0.9f, this, Ease.InQuad, () => spark.gameObject.SetActive(false)).SetUpdate(true);
        }
    }

    /// <summary>A tile's amount counts up from zero as it appears (amounts shown short, like 1.2K, simply show).</summary>
    public void CountUp(RewardView view)
    {
        var label = view.qtyTxt;
        string text = label?.text;
        if (text == null || text.Length < 2 || text[0] != 'x') return;
        if (!int.TryParse(text.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int target) || target <= 1) return;
        label.text = "x0";
        counting.Add((label, target, Time.unscaledTime));
    }

    public override void Update()
    {
        for (int i = counting.Count - 1; i >= 0; i--)
        {
            var (label, target, started) = counting[i];
            float t = Math.Clamp((Time.unscaledTime - started) / CountSeconds, 0f, 1f);
            int shown = t >= 1f ? target : (int)(target * (1f - (1f - t) * (1f - t)));
            label.text = "x" + shown.ToString(CultureInfo.InvariantCulture);
            if (t >= 1f) counting.RemoveAt(i);
        }
    }
}
