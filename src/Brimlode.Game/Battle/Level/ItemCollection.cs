using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Level;

/// <summary>
/// A pickup standing on the grid (an extra ball or a skill pick). It advances with the field, is collected when a
/// ball touches it, and is removed after moving down more than five times.
/// </summary>
public sealed class ItemCollection : Component, IMoveable
{
    public CollectionType collectionType;
    public int moveCount;
    readonly RaycastHit[] downHits = new RaycastHit[8];

    public override void OnEnable()
    {
        moveCount = 0;
        GameController.Instance.listItemCollection.Add(this);
    }

    public override void OnDisable()
    {
        if (GameController.HasInstance) GameController.Instance.listItemCollection.Remove(this);
    }

    /// <summary>A ball touched it: the hero keeps it until the volley ends.</summary>
    public void Collect()
    {
        if (!gameObject.activeInHierarchy) return;
        PlayerController.Instance.AddCollection(collectionType);
        NPoolController.Instance.ReleasePooledObject(gameObject);
    }

    public void CheckMoveDone()
    {
        if (moveCount > 5) NPoolController.Instance.ReleasePooledObject(gameObject);
    }

    public bool CheckMove(List<GameObject> listChecked)
    {
        if (transform.position.Y - LevelController.Instance.bottomPosition.Y <= 0.5f) return false;
        int n = Physics2D.RaycastAll(transform.position, -System.Numerics.Vector2.UnitY, 0.65f, BattleLayers.GridMask, downHits);
        for (int i = 0; i < n; i++)
        {
            var other = downHits[i].collider.gameObject;
            if (other == gameObject || listChecked.Contains(other)) continue;
            listChecked.Add(other);
            var enemy = other.GetComponent<Enemy>();
            if (enemy?.enemyBase != null && enemy.enemyBase.isBoss) return false;
            var moveable = other.GetComponent<IMoveable>();
            if (moveable != null && !moveable.CheckMove(listChecked)) return false;
        }
        return true;
    }

    public void Move()
    {
        moveCount++;
        transform.TweenMoveY(transform.position.Y - Enemy.RowHeight, 1f);
    }
}
