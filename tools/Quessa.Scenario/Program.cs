// Placeholder until the scenario runner lands.
return 0;
