-- Runs first: imports the program's classes and names the ones that every script uses.
for name in ([[
    Engine.Node Engine.Component Engine.Time Engine.App Engine.Input Engine.SystemLanguage Localization Util AppConst
    Widgets.Widget Widgets.Sprite Widgets.Picture Widgets.Label Widgets.Panel Widgets.Grid Widgets.ScrollView Widgets.ProgressBar
    Widgets.Button Widgets.Toggle Widgets.TextInput Widgets.PopupList Widgets.EventListener Widgets.EventCamera Widgets.Pointer
    Widgets.Callbacks Widgets.Tweener Widgets.Theme Widgets.DragDropItem
    Tessel.ByteBuffer Tessel.LuaHelper Tessel.LuaBehaviour Tessel.Manager.NetworkManager Tessel.Manager.ResourceManager
    LuaSceneManager LuaUIDragDropItem MessageManager WarningMessageController UISoundManager SpaceshipController
    UserGuildManager UserGuildEmun ShipyardGuide TeammateGuide EvaluationLibrary KTPlayer Common.GlobleData
    CustomObject.Item CustomObject.Product CustomObject.Equipment CustomObject.Device CustomObject.Skill CustomObject.Spaceship
    CustomObject.EquipLayerGroup CustomObject.Level CustomObject.BoxItem
    Manager.DataManager Manager.LevelDataLibrary Manager.EquipLayerLibrary Manager.EventPoint Manager.ShopItem Manager.ShopItemsLibrary
    Manager.Achieve Manager.AchieveGroup Manager.AchievementLibrary Manager.SettingManager Manager.CrossPlatformManager
    Manager.PlayerData Manager.PlayerPackageLibrary Manager.PlayerAchievementLibrary
]]):gmatch("%S+") do
    import(name)
end

-- The text of a key in the player's language, with its {0}, {1}... filled in.
function tr(key, ...)
    if select("#", ...) == 0 then
        return Localization.Get(key)
    end
    return Localization.Format(key, ...)
end
