-- The home screen under the name by which the workshop returns to it.
require "View.HomePanelStandalone"
