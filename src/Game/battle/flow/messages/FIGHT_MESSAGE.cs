namespace Velkaris.Game.Battle;

/// <summary>The names of the messages by which the battle speaks to its interface, with the arguments of each.</summary>
public static class FIGHT_MESSAGE
{
    public const string FIGHT_GAME_ADD_OBJ = "Fight_Game_Add_Object"; // Node ship
    public const string FIGHT_GAME_REMOVE_OBJ = "Fight_Game_Remove_Object"; // Node ship
    public const string FIGHT_GAME_DAMAGE = "Fight_Game_Damage"; // Node? attacker, int damage, Node drone, Node? part
    public const string FIGHT_PREVIEW_SPACESHIP = "Fight_Preview_Spaceship";
    public const string UI_PREPARE_OPERATE = "UI_Prepare_Operate"; // Core?
    public const string UI_GAME_DAMAGE = "UI_Game_Damage"; // int damage, UIDamageType, string key, Vector3 position
    public const string UI_PREVIEW_SPACESHIP = "UI_Preview_Spaceship"; // PreviewData
    public const string UI_PRESS_STARTBUTTON = "UI_Press_StartButton";
    public const string UI_ACTIVE_MAIN_VIEW = "UI_Active_Main_View";
    public const string UI_ACTIVE_VORF_CONTINUE = "UI_Active_Victory_Or_Failure_Continue";
    public const string UI_ACTIVE_VORF_INTERFACE = "UI_Active_Victory_Or_Failure_Interface";
    public const string UI_ACTIVE_STARTBUTTON = "UI_Active_StartButton"; // bool show
    public const string UI_ACTIVE_EXTRA_REWARD_PLANE = "UI_Active_Extra_Reward_Plane"; // bool show
    public const string UI_ACTIVE_REWARD_PLANE = "UI_Active_Reward_Plane"; // bool show
    public const string UI_ACTIVE_TASK_PLANE = "UI_Active_Task_Plane"; // bool show
    public const string UI_UPDATE_TIME = "UI_Update_Time"; // int seconds, bool pulse, bool finalCountdown
    public const string UI_INI_SKILL_PLANE = "UI_Init_Skill_Plane";
    public const string CORE_SKILL_ACTIVE_PLANE = "Active_Core_Skill_Plane"; // Core?
    public const string CORE_SKILL_HINT = "Core_Skill_Hint"; // Core, DeviceCore, bool show
    public const string CORE_SKILL_FIRE = "Core_Skill_Fire"; // Core, DeviceCore
    public const string UI_ACTIVE_INFORMATION_PLANE = "UI_Active_Information_Plane"; // Core?
    public const string UI_ACTIVE_TRAIN_MESSAGE_PLANE = "UI_Active_Train_Message_Plane"; // bool show
    public const string UI_ACTIVE_TRAIN_TIME_PLANE = "UI_Active_Train_Time_Plane"; // bool show
    public const string UI_UPDATE_PLAYING_TIME = "UI_Update_Playing_Time"; // int seconds
    public const string UI_UPDATE_PLAYERMESSAGE = "UI_Update_PlayerMessage"; // string name, level, mission, bool showMission
    public const string UI_ACTIVE_COUNTDOWN_TIME_PLANE = "UI_Active_CountDown_Time_Plane"; // bool show
    public const string UI_UPDATE_COUNTDOWN_TIME = "UI_Update_CountDown_Time";
    public const string UI_OBJECT_ARROW_POINT = "UI_Object_Arrow_Point"; // Node
    public const string UI_FOCUS_DRAG_SPACESHIP = "UI_Focus_Drag_Spaceship"; // bool dragging
    public const string UI_BATTLE_LOG = "UI_Battle_Log"; // string line, bool playing
    public const string UI_ACTIVE_DIALOG = "UI_Active_Dialog"; // bool show, string text
    public const string UI_UPDATE_PREVIEW_ENERGY = "UI_Update_Preview_Energy"; // bool show, float share
}
