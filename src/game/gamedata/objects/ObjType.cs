namespace KavoGame;

/// <summary>The kinds of object in the world.</summary>
public enum ObjType
{
    O_DUMMY,
    O_NORMAL_ITEM,
    O_SCENE_ITEM,
    O_BUILDING,
    O_SPRITE,
    O_EFFECT,
    O_WEAPON,
    O_MONSTER,
    O_NPC,
    O_VEHICLE,
    O_PLAYER,
    O_EQUIP,
    O_POISSION,
}
