using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>The coin and gem pickups, their pools and the floor markers they land on.</summary>
public sealed partial class GameScene
{
    public const float gemFloorWorldY = -2.25f;

    /// <summary>Pickups are drawn over the enemy and the units.</summary>
    public const int pickupSortingOrder = 20;

#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    /// <summary>The gem pickups, at rest; the gift ball takes its gems from here.</summary>
    public Transform gemPool { get; private set; }
#nullable restore

    private void BuildPickups()
    {
        coinFloor = scene.CreateObject("CoinFloor", world).transform;
        coinFloor.localPosition = new Vector3(0f, coinFloorWorldY, 0f);
        gemFloor = scene.CreateObject("GemFloor", world).transform;
        gemFloor.localPosition = new Vector3(0f, gemFloorWorldY, 0f);

        var coins = scene.CreateObject("CoinPool", world).transform;
        for (var i = 0; i < balance.coinPoolSize; i++)
        {
            var coin = PickupObject("Coin", coins, Coin.pickupTag, "coin", SceneColors.coin, balance.coinSizeWorld).AddComponent<Coin>();
            coin.targetPositionDown = coinFloor;
            coin.targetPositionUp = coinCounterIcon;
        }
        gameManager.coinPool = coins;

        gemPool = scene.CreateObject("GemPool", world).transform;
        for (var i = 0; i < balance.gemPoolSize; i++)
        {
            var gem = PickupObject("Gem", gemPool, Gem.pickupTag, "gem", SceneColors.gem, balance.gemSizeWorld).AddComponent<Gem>();
            gem.targetTransformUp = gemCounterIcon;
            gem.targetTransformDown = gemFloor;
        }
    }

    /// <summary>A pickup at rest: hidden, not tappable, at its pool's origin.</summary>
    private GameObject PickupObject(string name, Transform pool, string tag, string sprite, Color color, float size)
    {
        var go = scene.CreateObject(name, pool);
        go.tag = tag;
        var renderer = AddSprite(go, sprite, color, new Vector2(size, size), Vector3.Zero, pickupSortingOrder);
        renderer.enabled = false;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = balance.pickupTapRadiusWorld;
        collider.enabled = false;
        return go;
    }
}
