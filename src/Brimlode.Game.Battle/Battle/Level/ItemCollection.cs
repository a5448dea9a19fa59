using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Level;

/// <summary>
/// A pickup standing on the grid (an extra ball or a skill pick). It advances with the field, is collected once by
/// the first ball that touches it, and is removed at the enemy turn after its sixth advance.
/// </summary>
public sealed class ItemCollection : Component, IMoveable
{
    public CollectionType collectionType;
    public int maskRaycast = BattleLayers.GridMask;
    public string clipCollect = GameSounds.CoinPickUp;
    public AudioSource audioSource;
    int moveCount;
    bool isTrigger;
    readonly RaycastHit[] downHits = new RaycastHit[8];

    public int MoveCount => moveCount;
    public bool IsCollected => isTrigger;

    public override void OnEnable()
    {
        moveCount = 0;
        isTrigger = false;
        GameController.Instance.listItemCollection.Add(this);
    }

    public override void OnDisable()
    {
        if (GameController.HasInstance) GameController.Instance.listItemCollection.Remove(this);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag == "Ball") Collect();
    }

    /// <summary>A ball touched it: the hero keeps it until the volley ends.</summary>
    public void Collect()
    {
        if (isTrigger || !gameObject.activeInHierarchy) return;
        isTrigger = true;
        PlayerController.Instance.AddCollection(collectionType);
        GameController.Instance.listItemCollection.Remove(this);
        audioSource?.PlayOneShot(clipCollect, 1f);
        transform.KillTweens();
        transform.TweenMove(PlayerController.Instance.playerBody.position, 0.3f, Ease.InQuad,
            () => NPoolController.Instance.ReleasePooledObject(gameObject));
    }

    public void CheckMoveDone()
    {
        if (moveCount <= 5) return;
        GameController.Instance.listItemCollection.Remove(this);
        NPoolController.Instance.ReleasePooledObject(gameObject);
    }

    /// <summary>Unlike a monster it is not held by a boss below it nor by the bottom row.</summary>
    public bool CheckMove(List<GameObject> listChecked)
    {
        if (moveCount > 5) return true;
        int n = Physics2D.RaycastAll(transform.position, -System.Numerics.Vector2.UnitY, 0.65f, maskRaycast, downHits);
        for (int i = 0; i < n; i++)
        {
            var other = downHits[i].collider.gameObject;
            if (other == gameObject || listChecked.Contains(other)) continue;
            listChecked.Add(other);
            var moveable = other.GetComponent<IMoveable>();
            if (moveable != null && !moveable.CheckMove(listChecked)) return false;
        }
        return true;
    }

    public void Move()
    {
        if (moveCount > 6) return;
        moveCount++;
        transform.TweenLocalMove(transform.localPosition - new System.Numerics.Vector2(0, Enemy.RowHeight), 1f);
    }
}
