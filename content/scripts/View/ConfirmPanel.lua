-- A question before something costs khorium or cannot be undone. Popups.confirm opens it.
local Header = require "Lib.Header"
local Screen = require "Lib.Screen"
local Ui = require "Lib.Ui"

local View = Screen.defineWindow("ConfirmPanel")

function View:build()
    local question = self.args
    self.frame = Header.window(self)
    Ui.text(self.frame, "Header/Label_Title", tr(question.title))
    Ui.text(self.frame, "Text", question.text)
    Ui.text(self.frame, "Btn_Yes/Label", tr(question.confirm), question.isDangerous and Ui.TEXT or Ui.SPACE)
    Ui.sprite(self.frame, "Btn_Yes/UI_Bg", question.isDangerous and "danger" or "primary")
    Ui.onClick(self.frame, "Btn_No", Screen.close)
    Ui.onClick(self.frame, "Btn_Yes", function()
        Screen.close()
        question.onConfirm()
    end)
end

function View:refresh()
    local refusal
    Ui.fill(Ui.find(self.frame, "Prices"), Ui.find(self.frame, "Price"), self.args.prices or {}, function(tag, price)
        Ui.price(tag, "", price)
        refusal = refusal or price:refusal()
    end)
    Ui.refuse(self.frame, "Btn_Yes", refusal)
end
