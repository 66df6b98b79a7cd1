-- The settings. Each applies as it changes.
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Popups = require "Lib.Popups"
local Screen = require "Lib.Screen"
local Ui = require "Lib.Ui"

local View = Screen.defineWindow("SettingPanel")

local QUALITY_KEYS = { "settings.quality.high", "settings.quality.medium", "settings.quality.low" }

-- Each language under its own name, so that a player can find theirs from any other.
local LANGUAGES = {
    { name = "English", table = "English", id = Engine.SystemLanguage.English },
    { name = "Deutsch", table = "German", id = Engine.SystemLanguage.German },
    { name = "Français", table = "French", id = Engine.SystemLanguage.French },
    { name = "Русский", table = "Russia", id = Engine.SystemLanguage.Russian },
    { name = "日本語", table = "Japanese", id = Engine.SystemLanguage.Japanese },
    { name = "简体中文", table = "ZH_Hans", id = Engine.SystemLanguage.ChineseSimplified },
    { name = "繁體中文", table = "ZH_Hant", id = Engine.SystemLanguage.ChineseTraditional },
}

local function bind(frame, path, kind, value, apply)
    local control = Ui.get(frame, path, kind)
    control.Value = value
    control.Changed:Add(function() apply(control.Value) end)
    return control
end

local function bindQuality(frame, settings)
    Ui.get(frame, "Quality", "PopupList").Items = QUALITY_KEYS
    bind(frame, "Quality", "PopupList", QUALITY_KEYS[settings.ModelRanderer + 1] or QUALITY_KEYS[1], function(chosen)
        for index, key in ipairs(QUALITY_KEYS) do
            if key == chosen then
                settings.ModelRanderer = index - 1
            end
        end
    end)
end

local function bindLanguage(frame, settings)
    local shipped, byName, current = {}, {}, LANGUAGES[1].name
    for _, name in ipairs(totable(Localization.KnownLanguages)) do
        shipped[name] = true
    end

    for _, language in ipairs(LANGUAGES) do
        if shipped[language.table] then
            byName[language.name] = language
            current = language.table == Localization.Language and language.name or current
            Ui.get(frame, "Language", "PopupList"):AddItem(language.name)
        end
    end

    bind(frame, "Language", "PopupList", current, function(name)
        settings.CurrentLanguage = byName[name].id
        Util.SetString("Language", byName[name].table)
        Screen.redrawAll()
    end)
end

function View:build()
    local frame, settings = Header.window(self), Manager.SettingManager.Instance

    -- The two "opened" settings mean muted.
    bind(frame, "Music", "Toggle", not settings.SoundOpened, function(isOn) settings.SoundOpened = not isOn end)
    bind(frame, "Effects", "Toggle", not settings.EffectOpened, function(isOn) settings.EffectOpened = not isOn end)
    bind(frame, "MusicVolume", "Slider", settings.SoundVolume, function(volume) settings.SoundVolume = volume end)
    bind(frame, "EffectVolume", "Slider", settings.EffectVolume, function(volume) settings.EffectVolume = volume end)
    bind(frame, "Movie", "Toggle", settings.VedioPlay, function(isOn)
        settings.VedioPlay = isOn
        Util.SetInt(AppConst.VedioFlag, Common.GlobleData.isInitReplay and isOn and 0 or 1)
        Common.GlobleData.isInitReplay = false
    end)
    bindQuality(frame, settings)
    bindLanguage(frame, settings)

    Ui.text(frame, "Version", "Velkaris " .. Manager.CrossPlatformManager.Instance.Version)
    Ui.onClick(frame, "Btn_Yes", Screen.close)
    Ui.onClick(frame, "Btn_Quit", function() MessageManager.Instance.QuitPanel.Active = true end)
    Ui.onClick(frame, "Btn_Reset", function()
        Popups.confirm({
            title = "settings.reset",
            text = tr("settings.reset_text"),
            confirm = "settings.reset_confirm",
            isDangerous = true,
        }, Model.resetAndQuit)
    end)
end
