namespace KavoGame;

/// <summary>The names of the levels, the collision layers and the navigation tags.</summary>
public static class Const
{
    public const string LOGIN_LEVEL = "GameLogin";
    public const string MAIN_LEVEL = "gonglu_baitian";

    /// <summary>The navigation graph that the main level names, which is read while the level itself is.</summary>
    public const string MAIN_GRAPH = "valley.bytes";

    public const string CLOTH_DEFAULT = "male/cloth_default";

    /// <summary>Of a building preview's colliders, which no query asks for.</summary>
    public const int LAYER_PREVIEW = 3;

    public const int LAYER_MONSTER = 20;
    public const int LAYER_HOST = 21;
    public const int LAYER_ITEM = 22;
    public const int LAYER_BIG_ITEM = 23;

    public const int LAYER_DEFAULT_MASK = 1 << 0;
    public const int LAYER_DEFAULT_OBSTACLE_MASK = 1 << 1;
    public const int LAYER_GROUND_MASK = 1 << 8 | 1 << 13;
    public const int LAYER_FLOOR_MASK = 1 << 9;
    public const int LAYER_DOOR_MASK = 1 << 10;
    public const int LAYER_STAIR_MASK = 1 << 11;
    public const int LAYER_WALL_MASK = 1 << 12;
    public const int LAYER_DOOR2_MASK = 1 << 14;
    public const int LAYER_MONSTER_MASK = 1 << LAYER_MONSTER;
    public const int LAYER_HOST_MASK = 1 << LAYER_HOST;
    public const int LAYER_ITEM_MASK = 1 << LAYER_ITEM;
    public const int LAYER_BIG_ITEM_MASK = 1 << LAYER_BIG_ITEM;

    public const int LAYER_OP_DOOR_MASK = LAYER_DOOR_MASK | LAYER_DOOR2_MASK;
    public const int LAYER_WALL_DOOR_MASK = LAYER_WALL_MASK | LAYER_DOOR_MASK;
    public const int LAYER_BUILDING_MASK = LAYER_FLOOR_MASK | LAYER_STAIR_MASK | LAYER_WALL_DOOR_MASK;
    public const int LAYER_OBSTACLE_STATIC_MASK = LAYER_GROUND_MASK | LAYER_BUILDING_MASK;

    /// <summary>What a block that is being placed must not overlap.</summary>
    public const int LAYER_BUILDING_LOC_MASK = LAYER_BUILDING_MASK | LAYER_DOOR2_MASK | LAYER_BIG_ITEM_MASK;

    /// <summary>What an actor's box must not overlap at a new position.</summary>
    public const int LAYER_STAND_CHECK = LAYER_DEFAULT_OBSTACLE_MASK | LAYER_OBSTACLE_STATIC_MASK | LAYER_BIG_ITEM_MASK;

    // The bits of a node's tags: a closed doorway, an item, and an item that blocks the way.
    public const int NODE_TAG_DOOR = 0;
    public const int NODE_TAG_ITEM = 1;
    public const int NODE_TAG_ITEM_BLOCK = 2;
    public const byte DEFAULT_TRAVERSE_TAG = 1 << NODE_TAG_ITEM;
}
