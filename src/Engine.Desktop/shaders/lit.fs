#version 330
// The toy look: one warm directional light with a wrapped falloff, a cool sky / warm ground
// ambient, a soft rim towards the camera and a faint highlight.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 lightDir;
uniform vec3 lightColor;
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform vec3 rimColor;
uniform vec3 viewPos;

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 n = normalize(fragNormal);
    vec3 l = normalize(-lightDir);
    vec3 v = normalize(viewPos - fragPosition);
    float wrap = clamp(dot(n, l) * 0.55 + 0.45, 0.0, 1.0);
    vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
    float rim = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), 3.0);
    vec3 h = normalize(l + v);
    float spec = pow(max(dot(n, h), 0.0), 40.0) * 0.10;
    vec3 color = base.rgb * (ambient + lightColor * wrap) + rimColor * rim + lightColor * spec;
    finalColor = vec4(color, base.a);
}
