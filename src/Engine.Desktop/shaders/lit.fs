#version 330
// The lit material's pixels: texture (white when none) x colour x vertex colour, in the light
// the vertex stage worked out.
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragLight;
in vec3 fragGlow;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    finalColor = vec4(base.rgb * fragLight + fragGlow, base.a);
}
