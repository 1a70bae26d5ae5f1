global using PimHoblins.Engine;
