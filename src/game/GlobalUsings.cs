global using PimHoblins.Engine;
global using PimHoblins.Theme;
